using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>A UI rectangle's size beyond what its anchors span, in canvas units.</summary>
public sealed class SizeDeltaAccessor(UiRect rect) : ITweenAccessor<Vector2>
{
    public bool IsAlive => !rect.IsDestroyed;

    public Vector2 Get() => rect.SizeDelta;

    public void Set(Vector2 value) => rect.SizeDelta = value;
}
