using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>A named number of a material; an unset one reads as the shader's default, else 0.</summary>
public sealed class MaterialFloatAccessor(Material material, string property) : ITweenAccessor<float>
{
    public bool IsAlive => !material.IsDestroyed;

    public float Get() => material.GetFloat(property);

    public void Set(float value) => material.SetFloat(property, value);
}
