/*
 * Reads sidecar JSON into sprite entries, kept in document order, from which PngDecoder builds
 * sprites over one shared texture. Parse walks the "sprites" array and uses Numbers for its
 * fixed-length number lists. One bad sprite rejects the whole sidecar with a FormatException.
 */
using System.Text.Json;
using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Assets.Decoding;

/// <summary>The JSON beside an atlas image that names its sprites; the form is in docs/formats.md.</summary>
internal static class AtlasSidecar
{
    public const string Extension = ".atlas";

    private const float DefaultPivot = 0.5f;

    public readonly record struct SpriteEntry(
        string Name,
        Rect Rect,
        Vector2 Pivot,
        float PixelsPerUnit,
        Vector4 Border
    );

    public static List<SpriteEntry> Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var sprites = new List<SpriteEntry>();
            foreach (var item in document.RootElement.GetProperty("sprites").EnumerateArray())
            {
                var name = item.GetProperty("name").GetString() ?? throw new FormatException("a sprite has no name");
                var rect = Numbers(item.GetProperty("rect"), 4);
                // Pivot, pixelsPerUnit and border may be left out, but a value that is present
                // must be well formed; an explicit null throws.
                var pivot = item.TryGetProperty("pivot", out var p) ? Numbers(p, 2) : [DefaultPivot, DefaultPivot];
                var ppu = item.TryGetProperty("pixelsPerUnit", out var u)
                    ? u.GetSingle()
                    : Rendering.Sprite.DefaultPixelsPerUnit;
                var border = item.TryGetProperty("border", out var b) ? Numbers(b, 4) : [0, 0, 0, 0];
                // Items 2 and 3 are width and height, so a rect of [8, 0, 0, 16] is refused for
                // zero width.
                if (rect[2] <= 0 || rect[3] <= 0 || ppu <= 0)
                    throw new FormatException($"sprite {name} has no area");
                sprites.Add(
                    new SpriteEntry(
                        name,
                        new Rect(rect[0], rect[1], rect[2], rect[3]),
                        new Vector2(pivot[0], pivot[1]),
                        ppu,
                        new Vector4(border[0], border[1], border[2], border[3])
                    )
                );
            }
            return sprites;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A missing property or wrong JSON kind is rethrown as the FormatException
            // IAssetDecoder promises; those thrown above skip the filter and pass unwrapped.
            throw new FormatException($"atlas sidecar: {e.Message}", e);
        }
    }

    private static float[] Numbers(JsonElement array, int count)
    {
        // An exact length keeps the fill below in bounds and the caller's fixed indexes valid.
        if (array.GetArrayLength() != count)
            throw new FormatException($"expected {count} numbers");
        var values = new float[count];
        var i = 0;
        foreach (var item in array.EnumerateArray())
            values[i++] = item.GetSingle();
        return values;
    }
}
