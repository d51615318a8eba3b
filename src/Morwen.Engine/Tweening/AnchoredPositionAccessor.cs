using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>A UI rectangle's anchored position: its pivot's offset from its anchors, in canvas units.</summary>
public sealed class AnchoredPositionAccessor(UiRect rect) : ITweenAccessor<Vector2>
{
    public bool IsAlive => !rect.IsDestroyed;

    public Vector2 Get() => rect.AnchoredPosition;

    public void Set(Vector2 value) => rect.AnchoredPosition = value;
}
