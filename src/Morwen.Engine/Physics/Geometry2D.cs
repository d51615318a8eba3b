namespace Morwen.Engine.Physics;

/// <summary>Plane geometry that the 2D queries and the character controller share. Distances are world units.</summary>
internal static class Geometry2D
{
    /// <summary>Lengths below this count as zero, so near-degenerate shapes give no NaN.</summary>
    public const float Epsilon = 1e-7f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The point of segment a-b nearest to p.</summary>
    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Crossing-number test; points on an edge may fall either way, which the radius tests cover.</summary>
    public static bool InsidePolygon(Vector2 p, ReadOnlySpan<Vector2> polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Twice the signed area; positive when the points run anticlockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += Cross(polygon[j], polygon[i]);
        return sum;
    }

    /// <summary>
    /// The nearest points of segments p0-p1 and q0-q1 (either may be a single point), and the distance between them.
    /// </summary>
    public static float SegmentDistance(
        Vector2 p0,
        Vector2 p1,
        Vector2 q0,
        Vector2 q1,
        out Vector2 onP,
        out Vector2 onQ
    )
    {
        if (SegmentsCross(p0, p1, q0, q1, out var crossing))
        {
            onP = crossing;
            onQ = crossing;
            return 0;
        }
        // Without a crossing the nearest pair has an end point of one of the segments.
        var best = float.MaxValue;
        onP = p0;
        onQ = q0;
        Consider(p0, q0, q1, false, ref best, ref onP, ref onQ);
        Consider(p1, q0, q1, false, ref best, ref onP, ref onQ);
        Consider(q0, p0, p1, true, ref best, ref onP, ref onQ);
        Consider(q1, p0, p1, true, ref best, ref onP, ref onQ);
        return MathF.Sqrt(best);
    }

    private static void Consider(
        Vector2 point,
        Vector2 a,
        Vector2 b,
        bool pointIsOnQ,
        ref float best,
        ref Vector2 onP,
        ref Vector2 onQ
    )
    {
        var nearest = ClosestOnSegment(point, a, b);
        var d = Vector2.DistanceSquared(point, nearest);
        if (d >= best)
            return;
        best = d;
        onP = pointIsOnQ ? nearest : point;
        onQ = pointIsOnQ ? point : nearest;
    }

    /// <summary>True when the two segments cross or touch at a single point (not when parallel).</summary>
    public static bool SegmentsCross(Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1, out Vector2 crossing)
    {
        crossing = default;
        var r = p1 - p0;
        var s = q1 - q0;
        var denominator = Cross(r, s);
        if (MathF.Abs(denominator) < Epsilon)
            return false;
        var qp = q0 - p0;
        var t = Cross(qp, s) / denominator;
        var u = Cross(qp, r) / denominator;
        if (t < 0 || t > 1 || u < 0 || u > 1)
            return false;
        crossing = p0 + r * t;
        return true;
    }

    /// <summary>Distance along a unit ray to segment a-b, or -1 when the ray misses it.</summary>
    public static float RayToSegment(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        var s = b - a;
        var denominator = Cross(direction, s);
        var ao = a - origin;
        if (MathF.Abs(denominator) < Epsilon)
            return AlongLine(origin, direction, a, b);
        var t = Cross(ao, s) / denominator;
        var u = Cross(ao, direction) / denominator;
        return t >= 0 && u >= 0 && u <= 1 ? t : -1;
    }

    // A segment parallel to the ray is met only when it lies on the ray's line: at its nearer end ahead.
    private static float AlongLine(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        if (MathF.Abs(Cross(a - origin, direction)) > 1e-5f)
            return -1;
        var ta = Vector2.Dot(a - origin, direction);
        var tb = Vector2.Dot(b - origin, direction);
        if (ta > tb)
            (ta, tb) = (tb, ta);
        if (tb < 0)
            return -1;
        return MathF.Max(ta, 0);
    }

    /// <summary>Distance along a unit ray to where it enters a circle, or -1; 0 when it starts inside.</summary>
    public static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 centre, float radius)
    {
        var oc = origin - centre;
        var b = Vector2.Dot(oc, direction);
        var c = oc.LengthSquared() - radius * radius;
        if (c <= 0)
            return 0;
        var h = b * b - c;
        if (b > 0 || h < 0)
            return -1;
        return -b - MathF.Sqrt(h);
    }

    /// <summary>Distance along a unit ray to where it enters the capsule around segment a-b, or -1.</summary>
    public static float RayToCapsule(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, float radius)
    {
        var best = Earliest(-1, RayToCircle(origin, direction, a, radius));
        best = Earliest(best, RayToCircle(origin, direction, b, radius));
        var axis = b - a;
        var length = axis.Length();
        if (length < Epsilon)
            return best;
        var side = new Vector2(-axis.Y, axis.X) / length * radius;
        best = Earliest(best, RayToSegment(origin, direction, a + side, b + side));
        return Earliest(best, RayToSegment(origin, direction, a - side, b - side));
    }

    /// <summary>The smaller of two ray distances where -1 means none.</summary>
    public static float Earliest(float a, float b) =>
        a < 0 ? b
        : b < 0 ? a
        : MathF.Min(a, b);

    /// <summary>A unit vector along v, or <paramref name="fallback"/> when v is too short to have a direction.</summary>
    public static Vector2 Direction(Vector2 v, Vector2 fallback)
    {
        var length = v.Length();
        return length > Epsilon && float.IsFinite(length) ? v / length : fallback;
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
