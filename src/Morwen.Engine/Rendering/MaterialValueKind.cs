namespace Morwen.Engine.Rendering;

/// <summary>The type of a material property value.</summary>
public enum MaterialValueKind
{
    Float,
    Vector,
    Color,
    Texture,
}
