/*
 * Reads and writes go straight to the renderer; no colour is kept here.
 */
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Tweening;

/// <summary>A sprite renderer's tint.</summary>
public sealed class SpriteColorAccessor(SpriteRenderer renderer) : ITweenAccessor<Color>
{
    public bool IsAlive => !renderer.IsDestroyed;

    public Color Get() => renderer.Color;

    /// <summary>
    /// Replaces alpha too, so it overwrites a fade running alongside.
    /// </summary>
    public void Set(Color value) => renderer.Color = value;
}
