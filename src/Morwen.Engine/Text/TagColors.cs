/*
 * Turns a colour tag's value into a colour, sending '#' values to the hex parser and looking up
 * the rest, ignoring case, in a fixed table.
 */
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

/// <summary>The colours a colour tag may name instead of giving "#rrggbb" or "#rrggbbaa".</summary>
internal static class TagColors
{
    private static readonly (string Name, uint Rgb)[] Named =
    [
        ("aqua", 0x00FFFF),
        ("black", 0x000000),
        ("blue", 0x0000FF),
        ("brown", 0xA52A2A),
        ("cyan", 0x00FFFF),
        ("darkblue", 0x0000A0),
        ("fuchsia", 0xFF00FF),
        ("gray", 0x808080),
        ("green", 0x008000),
        ("grey", 0x808080),
        ("lightblue", 0xADD8E6),
        ("lime", 0x00FF00),
        ("magenta", 0xFF00FF),
        ("maroon", 0x800000),
        ("navy", 0x000080),
        ("olive", 0x808000),
        ("orange", 0xFFA500),
        ("purple", 0x800080),
        ("red", 0xFF0000),
        ("silver", 0xC0C0C0),
        ("teal", 0x008080),
        ("white", 0xFFFFFF),
        ("yellow", 0xFFFF00),
    ];

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        // The length test keeps an empty value from being indexed; it then matches no name and
        // fails. A bad '#' value fails here without trying the names.
        if (value.Length > 0 && value[0] == '#')
            return Color.TryParseHex(value, out color);
        foreach (var (name, rgb) in Named)
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                // Red needs no mask because table values stay within 24 bits. Orange, 0xFFA500,
                // gives 255, 165 and 0, so about 1, 0.647 and 0.
                color = new Color((rgb >> 16) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
                return true;
            }
        color = Color.White;
        return false;
    }
}
