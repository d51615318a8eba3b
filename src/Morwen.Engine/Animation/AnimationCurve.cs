namespace Morwen.Engine.Animation;

/// <summary>
/// A value over time through keys in time order: cubic between keys by their slopes, held before the first
/// and after the last. An empty curve reads 0.
/// </summary>
public sealed class AnimationCurve
{
    private CurveKey[] keys;

    public AnimationCurve(params CurveKey[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<CurveKey> Keys => keys;

    public int Length => keys.Length;

    /// <summary>The time of the last key, 0 for an empty curve.</summary>
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new AnimationCurve(new CurveKey(t0, v0, 0, slope), new CurveKey(t1, v1, slope, 0));
    }

    /// <summary>Straight lines through the given points (time, value pairs).</summary>
    public static AnimationCurve Polyline(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0;
            var outSlope = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0;
            keys[i] = new CurveKey(points[i].X, points[i].Y, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    public void AddKey(CurveKey key)
    {
        var index = 0;
        while (index < keys.Length && keys[index].Time <= key.Time)
            index++;
        var grown = new CurveKey[keys.Length + 1];
        Array.Copy(keys, grown, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (float.IsNaN(time) || time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = FirstAfter(time);
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        if (span <= 0 || float.IsInfinity(a.OutSlope) || float.IsInfinity(b.InSlope))
            return a.Value;
        // Cubic Hermite on the unit interval, slopes scaled to it.
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutSlope + h01 * b.Value + h11 * span * b.InSlope;
    }

    // Index of the first key later than time; keys are few, and the search is binary for long ones.
    private int FirstAfter(float time)
    {
        int low = 1,
            high = keys.Length - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time > time)
                high = mid;
            else
                low = mid + 1;
        }
        return low;
    }

    private static float Slope(Vector2 a, Vector2 b) => b.X > a.X ? (b.Y - a.Y) / (b.X - a.X) : 0;
}
