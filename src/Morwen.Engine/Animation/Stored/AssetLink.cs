using Morwen.Engine.Assets;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation.Stored;

/// <summary>
/// An asset named by bundle and listed name in a stored asset, found when first asked for: the bundle holding
/// it may open after the asset naming it is read.
/// </summary>
public sealed class AssetLink(string bundle, string assetName, Type type)
{
    private EngineObject? found;
    private bool looked;

    public string Bundle { get; } = bundle;
    public string AssetName { get; } = assetName;
    public Type Type { get; } = type;

    /// <summary>The asset, or null when it names nothing loaded. Looked up once, so a missing one costs nothing per frame.</summary>
    public EngineObject? Target
    {
        get
        {
            if (!EngineObject.IsAlive(found) && !looked)
            {
                looked = true;
                found = Template.Resolver.Resolve(Bundle, AssetName, Type);
            }
            return EngineObject.IsAlive(found) ? found : null;
        }
    }

    /// <summary>Looks the asset up again on next use, after the bundle holding it was opened.</summary>
    public void Forget()
    {
        found = null;
        looked = false;
    }
}
