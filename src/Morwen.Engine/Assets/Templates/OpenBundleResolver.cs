using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>Finds a template's assets in the bundles open now; until something better is set, templates use this.</summary>
public sealed class OpenBundleResolver : IAssetResolver
{
    public static readonly OpenBundleResolver Instance = new();

    public EngineObject? Resolve(string bundle, string assetName, Type type) =>
        AssetBundle.FindOpen(bundle)?.LoadAsset(assetName, type);
}
