namespace Morwen.Engine.Tweening;

/// <summary>
/// The geometry of a path through points, walked at an even speed: each segment is sampled
/// <see cref="Resolution"/> times to measure its length, and a share of the whole length finds its point.
/// Arrays are kept between uses, so a reused path allocates only when it grows.
/// </summary>
public sealed class TweenPath
{
    /// <summary>Samples per segment of a curved path when none is asked for.</summary>
    public const int DefaultResolution = 10;

    private Vector3[] points = [];
    private int pointCount;
    private float[] lengths = [];
    private int sampleCount;

    public PathType Type { get; private set; }

    public int Resolution { get; private set; } = 1;

    /// <summary>Length of the whole path in world units, as sampled.</summary>
    public float Length { get; private set; }

    public int PointCount => pointCount;

    /// <summary>Builds the path from <paramref name="start"/> through every point of <paramref name="through"/>.</summary>
    public void Build(Vector3 start, ReadOnlySpan<Vector3> through, PathType type, int resolution)
    {
        Type = type;
        Resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        pointCount = through.Length + 1;
        if (points.Length < pointCount)
            points = new Vector3[pointCount];
        points[0] = start;
        through.CopyTo(points.AsSpan(1));
        var segments = pointCount - 1;
        sampleCount = segments * Resolution + 1;
        if (lengths.Length < sampleCount)
            lengths = new float[sampleCount];
        lengths[0] = 0;
        var previous = start;
        for (var i = 1; i < sampleCount; i++)
        {
            var point = Sample(i);
            var step = Vector3.Distance(previous, point);
            lengths[i] = lengths[i - 1] + (float.IsFinite(step) ? step : 0);
            previous = point;
        }
        Length = lengths[sampleCount - 1];
    }

    /// <summary>The point at <paramref name="share"/> (0..1, clamped) of the path's length.</summary>
    public Vector3 PointAt(float share)
    {
        if (pointCount == 0)
            return Vector3.Zero;
        if (pointCount == 1 || !(Length > 0))
            return points[share >= 1 ? pointCount - 1 : 0];
        var distance = Math.Clamp(share, 0, 1) * Length;
        // The first sample whose running length reaches the distance; the point lies in the span before it.
        int low = 1,
            high = sampleCount - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (lengths[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }
        var span = lengths[low] - lengths[low - 1];
        var within = span > 0 ? (distance - lengths[low - 1]) / span : 0;
        return Evaluate((low - 1 + within) / Resolution);
    }

    /// <summary>The path at curve parameter <paramref name="u"/>: whole numbers are the points, in order.</summary>
    public Vector3 Evaluate(float u)
    {
        if (pointCount < 2)
            return pointCount == 0 ? Vector3.Zero : points[0];
        var segments = pointCount - 1;
        var segment = Math.Clamp((int)MathF.Floor(u), 0, segments - 1);
        var t = Math.Clamp(u - segment, 0, 1);
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (Type == PathType.Linear)
            return Vector3.Lerp(p1, p2, t);
        // Beyond the ends the curve continues straight, so the first and last segments do not bend back.
        var p0 = segment > 0 ? points[segment - 1] : 2 * p1 - p2;
        var p3 = segment + 2 < pointCount ? points[segment + 2] : 2 * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private Vector3 Sample(int index) => Evaluate((float)index / Resolution);
}
