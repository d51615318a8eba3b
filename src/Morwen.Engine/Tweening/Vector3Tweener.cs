namespace Morwen.Engine.Tweening;

/// <summary>A tween of a 3D vector: positions, scales and any 3D getter and setter.</summary>
public sealed class Vector3Tweener : Tweener<Vector3>
{
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    protected override Vector3 Scale(Vector3 value, float factor) => value * factor;

    protected override Vector3 Constrain(Vector3 current, Vector3 value, AxisConstraint axes) =>
        new(
            (axes & AxisConstraint.X) != 0 ? value.X : current.X,
            (axes & AxisConstraint.Y) != 0 ? value.Y : current.Y,
            (axes & AxisConstraint.Z) != 0 ? value.Z : current.Z
        );
}
