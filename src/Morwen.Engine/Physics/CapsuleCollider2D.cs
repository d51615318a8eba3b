namespace Morwen.Engine.Physics;

/// <summary>
/// A rectangle with round ends filling <see cref="Size"/>: the short side is the diameter, and the ends are
/// half circles along <see cref="Direction"/>. A size whose long side is the short one is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = new(0.5f, 1f);

    public CapsuleDirection2D Direction
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    private protected override void Build(ColliderShape target, in Matrix4x4 toWorld)
    {
        var size = Vector2.Abs(Size);
        var vertical = Direction == CapsuleDirection2D.Vertical;
        var length = vertical ? size.Y : size.X;
        var diameter = vertical ? size.X : size.Y;
        var radius = diameter * 0.5f;
        var reach = MathF.Max(0, length * 0.5f - radius);
        var axis = vertical ? new Vector2(0, reach) : new Vector2(reach, 0);
        Span<Vector2> spine = [ToWorld(-axis, toWorld), ToWorld(axis, toWorld)];
        target.Add(spine, radius * RadiusScale(toWorld));
    }
}
