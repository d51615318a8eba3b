namespace Morwen.Engine.Assets.Templates;

/// <summary>The property names of the two reference forms in a stored template.</summary>
public static class TemplateKeys
{
    /// <summary>Path of an object of the same instance from its root; "" is the root.</summary>
    public const string Reference = "$ref";

    /// <summary>Type name of a component on the referenced object.</summary>
    public const string Component = "component";

    /// <summary>Listed name of an asset.</summary>
    public const string Asset = "$asset";

    /// <summary>Name of the bundle that holds the asset.</summary>
    public const string Bundle = "bundle";

    /// <summary>Type name of the asset.</summary>
    public const string Type = "type";
}
