namespace Morwen.Engine.Physics;

/// <summary>
/// A collider's outline in world space: one or more parts, each a point (circle), a segment (capsule) or a
/// closed polygon, grown by its radius. Arrays are kept and only grow, so rebuilding after a move allocates
/// nothing once warm.
/// </summary>
internal sealed class ColliderShape
{
    private Vector2[] points = new Vector2[8];
    private Part[] parts = new Part[2];
    private int pointCount;

    public int PartCount { get; private set; }

    /// <summary>The world box around every part, radius included.</summary>
    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public void Clear()
    {
        pointCount = 0;
        PartCount = 0;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
    }

    /// <summary>Adds a part; non-finite points or radii are refused, so no query ever sees NaN.</summary>
    public void Add(ReadOnlySpan<Vector2> outline, float radius)
    {
        if (outline.IsEmpty || !float.IsFinite(radius) || radius < 0)
            return;
        foreach (var p in outline)
            if (!Geometry2D.IsFinite(p))
                return;
        if (pointCount + outline.Length > points.Length)
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + outline.Length));
        if (PartCount == parts.Length)
            Array.Resize(ref parts, parts.Length * 2);
        outline.CopyTo(points.AsSpan(pointCount));
        parts[PartCount++] = new Part(pointCount, outline.Length, radius);
        pointCount += outline.Length;
        var grow = new Vector2(radius);
        foreach (var p in outline)
        {
            Min = Vector2.Min(Min, p - grow);
            Max = Vector2.Max(Max, p + grow);
        }
    }

    public ReadOnlySpan<Vector2> Outline(int part) => points.AsSpan(parts[part].Start, parts[part].Count);

    public float Radius(int part) => parts[part].Radius;

    /// <summary>True when the box around the shape, grown by <paramref name="margin"/>, holds the point.</summary>
    public bool NearBox(Vector2 p, float margin) =>
        PartCount > 0
        && p.X >= Min.X - margin
        && p.X <= Max.X + margin
        && p.Y >= Min.Y - margin
        && p.Y <= Max.Y + margin;

    /// <summary>True when some part lies within <paramref name="margin"/> of the point (0: the point is inside).</summary>
    public bool Contains(Vector2 p, float margin = 0)
    {
        if (!NearBox(p, margin))
            return false;
        for (var i = 0; i < PartCount; i++)
            if (PartContains(i, p, margin))
                return true;
        return false;
    }

    private bool PartContains(int part, Vector2 p, float margin)
    {
        var outline = Outline(part);
        var reach = parts[part].Radius + margin;
        if (outline.Length >= 3 && Geometry2D.InsidePolygon(p, outline))
            return true;
        return DistanceToOutline(outline, p) <= reach;
    }

    /// <summary>Distance from p to the part's edges (its point, its segment, or its closed outline).</summary>
    public static float DistanceToOutline(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        if (outline.Length == 1)
            return Vector2.Distance(p, outline[0]);
        var best = float.MaxValue;
        var edges = outline.Length == 2 ? 1 : outline.Length;
        for (var i = 0; i < edges; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            best = MathF.Min(best, Vector2.Distance(p, Geometry2D.ClosestOnSegment(p, a, b)));
        }
        return best;
    }

    /// <summary>
    /// Where a unit ray first meets the shape within <paramref name="maxDistance"/>. A ray that starts inside
    /// meets it at its start, with the normal facing back along the ray.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = -1;
        normal = default;
        if (PartCount == 0)
            return false;
        if (Contains(origin))
        {
            distance = 0;
            normal = -direction;
            return true;
        }
        for (var i = 0; i < PartCount; i++)
        {
            var t = PartRaycast(i, origin, direction);
            if (t >= 0 && t <= maxDistance && (distance < 0 || t < distance))
            {
                distance = t;
                normal = NormalAt(i, origin + direction * t, direction);
            }
        }
        return distance >= 0;
    }

    private float PartRaycast(int part, Vector2 origin, Vector2 direction)
    {
        var outline = Outline(part);
        var radius = parts[part].Radius;
        if (outline.Length == 1)
            return Geometry2D.RayToCircle(origin, direction, outline[0], radius);
        var best = -1f;
        var edges = outline.Length == 2 ? 1 : outline.Length;
        for (var i = 0; i < edges; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var t =
                radius > 0
                    ? Geometry2D.RayToCapsule(origin, direction, a, b, radius)
                    : Geometry2D.RayToSegment(origin, direction, a, b);
            best = Geometry2D.Earliest(best, t);
        }
        return best;
    }

    // The outward normal at a boundary point: away from the nearest point of the outline.
    private Vector2 NormalAt(int part, Vector2 point, Vector2 direction)
    {
        var outline = Outline(part);
        var nearest = NearestOnOutline(outline, point, out var edgeA, out var edgeB);
        if (parts[part].Radius > 0)
            return Geometry2D.Direction(point - nearest, -direction);
        var edge = edgeB - edgeA;
        var n = Geometry2D.Direction(new Vector2(-edge.Y, edge.X), -direction);
        return Vector2.Dot(n, direction) > 0 ? -n : n;
    }

    /// <summary>The nearest point of the outline's edges to p, with the edge it lies on.</summary>
    public static Vector2 NearestOnOutline(
        ReadOnlySpan<Vector2> outline,
        Vector2 p,
        out Vector2 edgeA,
        out Vector2 edgeB
    )
    {
        edgeA = outline[0];
        edgeB = outline[0];
        if (outline.Length == 1)
            return outline[0];
        var best = float.MaxValue;
        var nearest = outline[0];
        var edges = outline.Length == 2 ? 1 : outline.Length;
        for (var i = 0; i < edges; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = Geometry2D.ClosestOnSegment(p, a, b);
            var d = Vector2.DistanceSquared(p, c);
            if (d < best)
            {
                best = d;
                nearest = c;
                edgeA = a;
                edgeB = b;
            }
        }
        return nearest;
    }

    private readonly record struct Part(int Start, int Count, float Radius);
}
