namespace Morwen.Engine.Physics;

/// <summary>A disc around the offset; its radius grows with the larger of the transform's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Local units; a negative radius counts as zero.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = 0.5f;

    private protected override void Build(ColliderShape target, in Matrix4x4 toWorld)
    {
        Span<Vector2> centre = [ToWorld(Vector2.Zero, toWorld)];
        target.Add(centre, MathF.Max(0, Radius) * RadiusScale(toWorld));
    }
}
