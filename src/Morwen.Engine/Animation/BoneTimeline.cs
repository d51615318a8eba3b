namespace Morwen.Engine.Animation;

/// <summary>Keys of one property of one bone, in time order.</summary>
public sealed class BoneTimeline
{
    private readonly TimelineKey[] keys;

    public BoneTimeline(int bone, BoneProperty property, params TimelineKey[] keys)
    {
        Bone = bone;
        Property = property;
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public int Bone { get; }
    public BoneProperty Property { get; }
    public ReadOnlySpan<TimelineKey> Keys => keys;

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>The values at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector2 Evaluate(float time)
    {
        if (keys.Length == 0)
            return Property == BoneProperty.Scale ? Vector2.One : Vector2.Zero;
        if (!(time > keys[0].Time))
            return new Vector2(keys[0].X, keys[0].Y);
        var next = 1;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        var a = keys[next - 1];
        if (next == keys.Length || a.Stepped)
            return new Vector2(a.X, a.Y);
        var b = keys[next];
        var t = (time - a.Time) / (b.Time - a.Time);
        var x = Property == BoneProperty.Rotate ? a.X + ShortestTurn(a.X, b.X) * t : a.X + (b.X - a.X) * t;
        return new Vector2(x, a.Y + (b.Y - a.Y) * t);
    }

    /// <summary>Degrees from one angle to another the short way, -180..180.</summary>
    public static float ShortestTurn(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;
}
