namespace Morwen.Engine.Physics;

/// <summary>Where a 2D ray or line met a collider. <see cref="Collider"/> is null for a miss.</summary>
public readonly record struct RayHit2D(
    Collider2D? Collider,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction
)
{
    public bool Hit => Collider is not null;
}
