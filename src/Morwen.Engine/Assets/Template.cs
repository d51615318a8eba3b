using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>
/// A stored tree of objects, ready to be instantiated any number of times. Instances are ordinary scene
/// objects: they outlive the template and the bundle it came from.
/// </summary>
public sealed class Template : EngineObject
{
    public Template(string name, TemplateData data, AssetBundle? bundle = null)
    {
        Name = name;
        Data = data;
        Bundle = bundle;
    }

    public TemplateData Data { get; }

    /// <summary>The bundle it was loaded from; null for one made in code.</summary>
    public AssetBundle? Bundle { get; }

    /// <summary>Finds the assets templates name; the runtime's bundle manager replaces it at start-up.</summary>
    public static IAssetResolver Resolver { get; set; } = OpenBundleResolver.Instance;

    /// <summary>Component types that templates may name.</summary>
    public static ComponentTypes ComponentTypes { get; set; } = ComponentTypes.Shared;

    /// <summary>
    /// Builds a new instance under <paramref name="parent"/> (or at the top of the active scene). Creation callbacks
    /// run before this returns, once every field is set. Faults in the stored fields are logged and skipped.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null, IAssetResolver? resolver = null, World? world = null)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{this} is destroyed");
        return TemplateInstance.Build(
            Data,
            Name,
            world ?? parent?.SceneObject.World ?? World.Current,
            parent,
            resolver ?? Resolver,
            ComponentTypes
        );
    }
}
