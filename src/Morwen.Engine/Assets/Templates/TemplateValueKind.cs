namespace Morwen.Engine.Assets.Templates;

/// <summary>What a template value must look like for a member of some type.</summary>
public enum TemplateValueKind
{
    /// <summary>No template value can set it.</summary>
    Unsupported,
    Integer,
    Number,
    Bool,
    String,

    /// <summary>A <c>char</c>: a string of exactly one UTF-16 unit.</summary>
    Character,
    Enum,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Rect,

    /// <summary>A scene object of the same instance, by path.</summary>
    SceneObject,

    /// <summary>A component (or transform) of the same instance, by path and type.</summary>
    Component,

    /// <summary>An asset from a bundle.</summary>
    Asset,

    /// <summary>An array or list of one of the kinds above.</summary>
    List,
}
