/*
 * Does colour arithmetic on floats and packs the result to bytes through ToColor32; channels are
 * clamped only at that last step, so values outside 0..1 survive construction and multiplication.
 */
namespace Morwen.Engine.Rendering;

/// <summary>A linear colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b: t = 2 gives b, not a colour beyond it.
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the out value.
        color = White;
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        if (
            text.Length is not (6 or 8)
            || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out var v)
        )
            return false;
        // Appends opaque alpha, so 336699 becomes 0x336699FF and both lengths unpack with the same
        // shifts.
        if (text.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamps before scaling so the cast cannot overflow a byte; 0.5 gives 127.5, which rounds to
    /// 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255f);
}
