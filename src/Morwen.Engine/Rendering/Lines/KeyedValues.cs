namespace Morwen.Engine.Rendering.Lines;

/// <summary>
/// Curves and gradients as templates author them: a curve is a list of (position 0..1, value) keys in
/// rising order, a gradient a list of colours spread evenly from 0 to 1. Both are read linearly between keys
/// and held flat beyond the ends.
/// </summary>
public static class KeyedValues
{
    /// <summary>The curve at <paramref name="t"/>; <paramref name="fallback"/> when it has no keys.</summary>
    public static float Curve(ReadOnlySpan<Vector2> keys, float t, float fallback)
    {
        if (keys.IsEmpty)
            return fallback;
        if (!(t > keys[0].X))
            return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t > b.X)
                continue;
            var a = keys[i - 1];
            var span = b.X - a.X;
            return span > 0 ? a.Y + (b.Y - a.Y) * ((t - a.X) / span) : b.Y;
        }
        return keys[^1].Y;
    }

    /// <summary>The gradient at <paramref name="t"/>; <paramref name="fallback"/> when it has no colours.</summary>
    public static Color Gradient(ReadOnlySpan<Color> keys, float t, Color fallback)
    {
        if (keys.IsEmpty)
            return fallback;
        if (keys.Length == 1 || !(t > 0))
            return keys[0];
        if (t >= 1)
            return keys[^1];
        var scaled = t * (keys.Length - 1);
        var index = (int)scaled;
        return Color.Lerp(keys[index], keys[index + 1], scaled - index);
    }

    /// <summary>A copy of curve keys sorted by position, with non-finite keys dropped.</summary>
    public static Vector2[] SortedCurve(Vector2[]? keys)
    {
        if (keys is null)
            return [];
        var kept = new List<Vector2>(keys.Length);
        foreach (var key in keys)
            if (float.IsFinite(key.X) && float.IsFinite(key.Y))
                kept.Add(key);
        kept.Sort(static (a, b) => a.X.CompareTo(b.X));
        return [.. kept];
    }
}
