using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

/// <summary>
/// One texture that glyph images are packed into, row by row (shelves). It starts small and doubles when a
/// glyph does not fit, keeping every pixel where it was; at the largest size it can only be cleared and
/// filled again. Pixels are white with the glyph's coverage in alpha, so the vertex colour tints them.
/// </summary>
public sealed class GlyphAtlas
{
    public const int InitialSize = 256;

    /// <summary>The largest side the atlas grows to, in pixels.</summary>
    public const int MaxSize = 4096;

    /// <summary>Empty pixels between glyphs, so filtering never bleeds one glyph into the next.</summary>
    public const int Padding = 1;

    private int shelfY = Padding;
    private int shelfHeight;
    private int cursorX = Padding;

    internal GlyphAtlas(string name)
    {
        Texture = new Texture(InitialSize, InitialSize)
        {
            Name = name,
            Filter = TextureFilter.Linear,
            Wrap = TextureWrap.Clamp,
        };
        ClearPixels(Texture.Pixels);
    }

    public Texture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>Moves whenever the texture changes size or is cleared: geometry made before is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Finds room for an image of <paramref name="width"/> x <paramref name="height"/> pixels, growing the
    /// texture if needed. False when even the largest texture has no room left.
    /// </summary>
    internal bool TryReserve(int width, int height, out RectInt place)
    {
        place = default;
        if (width + 2 * Padding > MaxSize || height + 2 * Padding > MaxSize)
            return false;
        while (!TryPlace(width, height, out place))
            if (!Grow())
                return false;
        return true;
    }

    /// <summary>Copies coverage bytes (one per pixel, rows from the top) into a reserved place.</summary>
    internal void Write(RectInt place, ReadOnlySpan<byte> coverage, int rowBytes)
    {
        var pixels = Texture.Pixels;
        for (var y = 0; y < place.Height; y++)
        {
            var row = coverage.Slice(y * rowBytes, place.Width);
            var offset = ((place.Y + y) * Texture.Width + place.X) * 4;
            for (var x = 0; x < row.Length; x++)
                pixels[offset + x * 4 + 3] = row[x];
        }
        Texture.Apply();
    }

    /// <summary>Empties the atlas at its current size; every glyph in it must be placed again.</summary>
    internal void Clear()
    {
        ClearPixels(Texture.Pixels);
        shelfY = Padding;
        shelfHeight = 0;
        cursorX = Padding;
        Generation++;
        Texture.Apply();
    }

    private bool TryPlace(int width, int height, out RectInt place)
    {
        place = default;
        if (cursorX + width + Padding > Texture.Width)
        {
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
            cursorX = Padding;
        }
        if (cursorX + width + Padding > Texture.Width || shelfY + height + Padding > Texture.Height)
            return false;
        place = new RectInt(cursorX, shelfY, width, height);
        cursorX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    // Doubles the shorter side (height first on a square), keeping every pixel in place.
    private bool Grow()
    {
        int width = Texture.Width,
            height = Texture.Height;
        int newWidth = width,
            newHeight = height;
        if (height <= width && height < MaxSize)
            newHeight = height * 2;
        else if (width < MaxSize)
            newWidth = width * 2;
        else
            return false;
        var pixels = new byte[newWidth * newHeight * 4];
        ClearPixels(pixels);
        for (var y = 0; y < height; y++)
            Array.Copy(Texture.Pixels, y * width * 4, pixels, y * newWidth * 4, width * 4);
        Texture.Resize(newWidth, newHeight, pixels);
        Generation++;
        return true;
    }

    private static void ClearPixels(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 1] = 255;
            pixels[i + 2] = 255;
            pixels[i + 3] = 0;
        }
    }
}
