using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>The alpha of a sprite renderer's tint; the colour channels are left alone.</summary>
public sealed class SpriteAlphaAccessor(SpriteRenderer renderer) : ITweenAccessor<float>
{
    public bool IsAlive => !renderer.IsDestroyed;

    public float Get() => renderer.Color.A;

    public void Set(float value) => renderer.Color = renderer.Color.WithAlpha(value);
}
