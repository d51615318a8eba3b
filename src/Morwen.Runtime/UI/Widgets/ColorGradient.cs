using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Colours at positions 0..1, blended straight between neighbours (alpha too); before the first key and after
/// the last the end colours hold.
/// </summary>
public sealed class ColorGradient
{
    /// <summary>Positions rising, each with its colour.</summary>
    public (float Time, Color Color)[] Keys { get; set; } = [(0, Color.Black), (1, Color.White)];

    public Color Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var (from, to) = (keys[i - 1], keys[i]);
            var span = to.Time - from.Time;
            return span > 0 ? Color.Lerp(from.Color, to.Color, (time - from.Time) / span) : to.Color;
        }
        return keys[^1].Color;
    }
}
