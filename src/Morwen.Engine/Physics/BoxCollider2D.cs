namespace Morwen.Engine.Physics;

/// <summary>A rectangle centred on the offset; rotation and scale of the transform turn and stretch it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units; a negative size counts as its absolute value.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = Vector2.One;

    /// <summary>Rounds the corners: the rectangle grows by this much all round, in local units.</summary>
    public float EdgeRadius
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
        var half = Vector2.Abs(Size) * 0.5f;
        Span<Vector2> corners =
        [
            ToWorld(new Vector2(-half.X, -half.Y), toWorld),
            ToWorld(new Vector2(half.X, -half.Y), toWorld),
            ToWorld(new Vector2(half.X, half.Y), toWorld),
            ToWorld(new Vector2(-half.X, half.Y), toWorld),
        ];
        target.Add(corners, MathF.Max(0, EdgeRadius) * RadiusScale(toWorld));
    }
}
