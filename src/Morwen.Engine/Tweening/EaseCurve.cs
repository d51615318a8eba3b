namespace Morwen.Engine.Tweening;

/// <summary>
/// An ease given as keys: progress 0..1 in, eased progress out, cubic between keys (each key's slopes shape the
/// span), flat before the first key and after the last. A curve with no keys eases linearly.
/// </summary>
public sealed class EaseCurve
{
    private CurveKey[] keys = [];

    public EaseCurve() { }

    public EaseCurve(params CurveKey[] keys) => Keys = keys;

    /// <summary>The keys, kept in time order; keys with a time or value that is not a number are dropped.</summary>
    public CurveKey[] Keys
    {
        get => keys;
        set
        {
            var kept = new List<CurveKey>(value?.Length ?? 0);
            foreach (var key in value ?? [])
                if (float.IsFinite(key.Time) && float.IsFinite(key.Value))
                    kept.Add(Sanitised(key));
            kept.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            keys = [.. kept];
        }
    }

    /// <summary>A curve from (0, 0) to (1, 1) whose slopes make it the straight line.</summary>
    public static EaseCurve Linear() => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    /// <summary>The curve's value at <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        var count = keys.Length;
        if (count == 0)
            return t;
        if (count == 1 || t <= keys[0].Time)
            return keys[0].Value;
        if (t >= keys[count - 1].Time)
            return keys[count - 1].Value;
        var i = 1;
        while (keys[i].Time < t)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var u = (t - a.Time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        // Cubic Hermite: the two values and the two slopes scaled to the span.
        return (2 * u3 - 3 * u2 + 1) * a.Value
            + (u3 - 2 * u2 + u) * span * a.OutTangent
            + (-2 * u3 + 3 * u2) * b.Value
            + (u3 - u2) * span * b.InTangent;
    }

    private static CurveKey Sanitised(CurveKey key) =>
        key with
        {
            InTangent = float.IsFinite(key.InTangent) ? key.InTangent : 0,
            OutTangent = float.IsFinite(key.OutTangent) ? key.OutTangent : 0,
        };
}
