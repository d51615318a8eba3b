using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>Finds the assets a template refers to while it is instantiated; the runtime's bundle manager supplies one.</summary>
public interface IAssetResolver
{
    /// <summary>The asset of <paramref name="type"/> listed as <paramref name="assetName"/> in <paramref name="bundle"/>, or null.</summary>
    EngineObject? Resolve(string bundle, string assetName, Type type);
}
