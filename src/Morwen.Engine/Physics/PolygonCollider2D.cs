namespace Morwen.Engine.Physics;

/// <summary>
/// A closed outline of local points in order, convex or not (a point is inside by the crossing rule). Fewer
/// than three points make a point or a segment that only its exact line touches.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private Vector2[] world = new Vector2[4];

    /// <summary>The outline in local units; copied in and out.</summary>
    public Vector2[] Points
    {
        get => [.. points];
        set
        {
            points = value is null ? [] : [.. value];
            if (world.Length < points.Length)
                world = new Vector2[points.Length];
            Changed();
        }
    }

    private protected override void Build(ColliderShape target, in Matrix4x4 toWorld)
    {
        if (points.Length == 0)
            return;
        for (var i = 0; i < points.Length; i++)
            world[i] = ToWorld(points[i], toWorld);
        target.Add(world.AsSpan(0, points.Length), 0);
    }
}
