using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>A named colour of a material; an unset colour reads as the shader's default, else white.</summary>
public sealed class MaterialColorAccessor(Material material, string property) : ITweenAccessor<Color>
{
    public bool IsAlive => !material.IsDestroyed;

    public Color Get() => material.TryGetValue(property, out var value) ? value.Color : Color.White;

    public void Set(Color value) => material.SetColor(property, value);
}
