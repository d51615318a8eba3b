/*
 * Lets a float tween drive a canvas group's alpha, handing over eased values without clamping
 * them.
 */
using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>A canvas group's alpha, 0..1.</summary>
public sealed class CanvasGroupAlphaAccessor(CanvasGroup group) : ITweenAccessor<float>
{
    public bool IsAlive => !group.IsDestroyed;

    public float Get() => group.Alpha;

    public void Set(float value) => group.Alpha = value;
}
