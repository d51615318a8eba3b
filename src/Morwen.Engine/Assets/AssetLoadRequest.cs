using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>An asset, or all assets of a type, loading from a bundle across frames.</summary>
public sealed class AssetLoadRequest : AssetRequest
{
    private readonly AssetBundle bundle;
    private readonly string? name;
    private readonly Type type;

    internal AssetLoadRequest(AssetBundle bundle, string? name, Type type)
    {
        this.bundle = bundle;
        this.name = name;
        this.type = type;
    }

    /// <summary>The asset once done; null when the bundle holds none of that name and type, or was unloaded meanwhile.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>Every asset loaded: the one asset, or all of the type for a load of all.</summary>
    public EngineObject[] AllAssets { get; private set; } = [];

    private protected override void Finish()
    {
        if (name is null)
        {
            AllAssets = bundle.LoadAllAssets(type);
            Asset = AllAssets.Length > 0 ? AllAssets[0] : null;
            return;
        }
        Asset = bundle.LoadAsset(name, type);
        AllAssets = Asset is null ? [] : [Asset];
    }
}
