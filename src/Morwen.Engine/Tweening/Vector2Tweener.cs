namespace Morwen.Engine.Tweening;

/// <summary>A tween of a 2D vector, such as a rectangle's anchored position or size.</summary>
public sealed class Vector2Tweener : Tweener<Vector2>
{
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    protected override Vector2 Scale(Vector2 value, float factor) => value * factor;

    protected override Vector2 Constrain(Vector2 current, Vector2 value, AxisConstraint axes) =>
        new((axes & AxisConstraint.X) != 0 ? value.X : current.X, (axes & AxisConstraint.Y) != 0 ? value.Y : current.Y);
}
