using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>
/// Keys of one slot: which part it shows (a part name, empty for none, null for no change) and its colour
/// (null for no change), in time order. Parts switch at keys; colours fade linearly between them.
/// </summary>
public sealed class SlotTimeline
{
    private readonly float[] times;
    private readonly string?[] partNames;
    private readonly Color?[] colors;

    public SlotTimeline(int slot, float[] times, string?[] partNames, Color?[] colors)
    {
        if (times.Length != partNames.Length || times.Length != colors.Length)
            throw new ArgumentException("a slot timeline needs one part and one colour for each time");
        Slot = slot;
        this.times = times;
        this.partNames = partNames;
        this.colors = colors;
    }

    public int Slot { get; }

    public float EndTime => times.Length == 0 ? 0 : times[^1];

    /// <summary>The part name of the last key at or before the time that names one; null when none does.</summary>
    public string? PartAt(float time)
    {
        string? shown = null;
        for (var i = 0; i < times.Length && (times[i] <= time || i == 0); i++)
            if (partNames[i] is { } name)
                shown = name;
        return shown;
    }

    /// <summary>The colour at a time, faded between the keys that set one and held outside them; null when none does.</summary>
    public Color? ColorAt(float time)
    {
        int before = -1,
            after = -1;
        for (var i = 0; i < times.Length; i++)
        {
            if (colors[i] is null)
                continue;
            if (times[i] <= time)
                before = i;
            else
            {
                after = i;
                break;
            }
        }
        if (before < 0)
            return after < 0 ? null : colors[after];
        if (after < 0)
            return colors[before];
        var t = (time - times[before]) / (times[after] - times[before]);
        return Color.Lerp(colors[before]!.Value, colors[after]!.Value, t);
    }
}
