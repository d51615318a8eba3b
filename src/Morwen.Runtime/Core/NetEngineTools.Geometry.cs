using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

// Distances, angles, curves and the quadrilateral and segment tests. The battle ground is the x-y plane: every
// planar rule ignores z. All arithmetic is single precision.
public static partial class NetEngineTools
{
    /// <summary>Degrees per radian, at the precision the angle rules are tuned to.</summary>
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Below this product of the two lengths a vector counts as zero and the angle is 0.</summary>
    private const float ZeroLengthProduct = 1e-15f;

    /// <summary>The four corners last computed by <see cref="GetRect"/>; overwritten by every call.</summary>
    public static Vector2[] Vertices { get; } = new Vector2[4];

    public static float GetDis(Vector3 src, Vector3 target)
    {
        var dx = src.X - target.X;
        var dy = src.Y - target.Y;
        var dz = src.Z - target.Z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>Distance in the x-y plane of two live transforms' world positions.</summary>
    public static float GetHorizontalDis(Transform src, Transform target) =>
        GetHorizontalDis(src.Position, target.Position);

    /// <summary>Distance in the x-y plane; z is ignored.</summary>
    public static float GetHorizontalDis(Vector3 src, Vector3 target)
    {
        var dx = target.X - src.X;
        var dy = target.Y - src.Y;
        return MathF.Sqrt(dx * dx + dy * dy + 0f);
    }

    /// <summary>
    /// Signed angle in degrees from <paramref name="from"/> to <paramref name="to"/>: turning counter-clockwise
    /// gives a negative angle, clockwise a positive one; 0 when either vector is zero.
    /// </summary>
    public static float VectorAngle(Vector2 from, Vector2 to)
    {
        var n = MathF.Sqrt((from.X * from.X + from.Y * from.Y) * (to.X * to.X + to.Y * to.Y));
        if (n < ZeroLengthProduct)
            return 0f;
        var cosine = Math.Clamp((from.X * to.X + from.Y * to.Y) / n, -1f, 1f);
        var angle = (float)Math.Acos(cosine) * RadiansToDegrees;
        var cross = from.X * to.Y - from.Y * to.X;
        return cross > 0f ? -angle : angle;
    }

    /// <summary>The point of the cubic curve at <paramref name="t"/>, which is not clamped.</summary>
    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var a = 1f - t;
        return p0 * (a * a * a) + p1 * (3f * a * a * t) + p2 * (3f * a * t * t) + p3 * (t * t * t);
    }

    /// <summary>
    /// The corners of a rectangle of this size centred on the origin: top right, top left, bottom left, bottom
    /// right. Returns the shared <see cref="Vertices"/>, valid until the next call.
    /// </summary>
    public static Vector2[] GetRect(Vector2 size)
    {
        var w = size.X;
        var h = size.Y;
        Vertices[0] = new Vector2(w, h) * 0.5f;
        Vertices[1] = new Vector2(-w, h) * 0.5f;
        Vertices[2] = new Vector2(-w, -h) * 0.5f;
        Vertices[3] = new Vector2(w, -h) * 0.5f;
        return Vertices;
    }

    public static Vector2 GetVector3(float x, float y) => new(x, y);

    /// <summary>The 2D cross product of p1 - p0 and p2 - p0.</summary>
    public static float Multiply(float p1x, float p1y, float p2x, float p2y, float p0x, float p0y) =>
        (p1x - p0x) * (p2y - p0y) - (p2x - p0x) * (p1y - p0y);

    /// <summary>
    /// Whether <paramref name="p"/> lies in the convex quadrilateral A, B, C, D (corners in order, as
    /// <see cref="GetRect"/> gives them), borders included. A NaN anywhere gives false.
    /// </summary>
    public static bool IsInRect(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(p, a, b) * Cross(p, d, c) <= 0f && Cross(p, c, b) * Cross(p, d, a) <= 0f;

    /// <summary>Whether segments p1-p2 and p3-p4 meet; touching and overlapping collinear segments do.</summary>
    public static bool IsSegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        // Bounding boxes apart: no need for the cross products.
        if (
            MathF.Max(p1.X, p2.X) < MathF.Min(p3.X, p4.X)
            || MathF.Max(p3.Y, p4.Y) < MathF.Min(p1.Y, p2.Y)
            || MathF.Max(p3.X, p4.X) < MathF.Min(p1.X, p2.X)
            || MathF.Max(p1.Y, p2.Y) < MathF.Min(p3.Y, p4.Y)
        )
            return false;
        var d3 = (p2.Y - p1.Y) * (p3.X - p1.X) - (p2.X - p1.X) * (p3.Y - p1.Y);
        var d4 = (p2.Y - p1.Y) * (p4.X - p1.X) - (p2.X - p1.X) * (p4.Y - p1.Y);
        if (d3 * d4 > 0f)
            return false;
        var d1 = (p1.X - p3.X) * (p4.Y - p3.Y) - (p1.Y - p3.Y) * (p4.X - p3.X);
        var d2 = (p2.X - p3.X) * (p4.Y - p3.Y) - (p2.Y - p3.Y) * (p4.X - p3.X);
        return d1 * d2 <= 0f;
    }

    private static float Cross(Vector2 p1, Vector2 p2, Vector2 p0) => Multiply(p1.X, p1.Y, p2.X, p2.Y, p0.X, p0.Y);
}
