using SkiaSharp;

namespace Morwen.Engine.Text;

public sealed partial class Font
{
    /// <summary>The largest glyph image drawn, in pixels of font size; larger text is scaled from it.</summary>
    public const int MaxPixelSize = 256;

    /// <summary>The widest outline drawn into the atlas, in pixels.</summary>
    public const int MaxOutlinePixels = 32;

    // Antialiased edges reach half a pixel past the outline: one pixel of room on each side.
    private const int EdgeRoom = 1;

    private const int ReplacementCharacter = 0xFFFD;

    private readonly Dictionary<ulong, AtlasGlyph> glyphs = [];
    private readonly Dictionary<int, SKFont> rasterFonts = [];
    private readonly Dictionary<int, GlyphRef> resolved = [];
    private int requestGeneration;
    private bool requestMayClear;

    /// <summary>True when the atlas was cleared inside the current request: glyphs placed earlier are gone.</summary>
    internal bool ClearedInRequest { get; private set; }

    /// <summary>The face and glyph that draw a code point: the first face that has it, else the first face's box.</summary>
    internal GlyphRef Resolve(int codePoint)
    {
        if (resolved.TryGetValue(codePoint, out var found))
            return found;
        found = new GlyphRef(0, 0);
        // Lone surrogates and other non-characters draw as the replacement character where a face has it.
        var lookup = codePoint is >= 0xD800 and <= 0xDFFF ? ReplacementCharacter : codePoint;
        for (var i = 0; i < faces.Length; i++)
        {
            var id = faces[i].GlyphOf(lookup);
            if (id != 0)
            {
                found = new GlyphRef(i, id);
                break;
            }
        }
        resolved.Add(codePoint, found);
        return found;
    }

    /// <summary>Horizontal advance of a glyph, per em.</summary>
    internal float AdvanceOf(GlyphRef glyph) => faces[glyph.Face].AdvanceOf(glyph.Glyph);

    /// <summary>Opens a request: glyphs asked for until <see cref="EndRequest"/> may clear a full atlas once.</summary>
    internal void BeginRequest()
    {
        requestGeneration = Atlas.Generation;
        requestMayClear = true;
        ClearedInRequest = false;
    }

    /// <summary>
    /// Closes a request. When the atlas grew or was cleared meanwhile, every text of the font is told to
    /// rebuild (so none is drawn from stale coordinates) and the change is announced.
    /// </summary>
    internal void EndRequest()
    {
        requestMayClear = false;
        if (Atlas.Generation == requestGeneration)
            return;
        RebuildTexts();
        TextureRebuilt?.Invoke(this);
    }

    /// <summary>
    /// The atlas image of a glyph at a pixel size, with an outline of <paramref name="outlinePixels"/> around
    /// it (0 for none), drawn on first use. False when the atlas has no room even after clearing.
    /// </summary>
    internal bool TryGetGlyph(GlyphRef glyph, int pixelSize, int outlinePixels, out AtlasGlyph image)
    {
        var key =
            (ulong)glyph.Face << 48 | (ulong)glyph.Glyph << 32 | (ulong)(uint)pixelSize << 8 | (uint)outlinePixels;
        if (glyphs.TryGetValue(key, out image))
            return true;
        if (!TryDraw(glyph, pixelSize, outlinePixels, out image))
        {
            if (!requestMayClear)
                return false;
            // Full at the largest size: start again with only what is asked for from now on.
            requestMayClear = false;
            ClearedInRequest = true;
            glyphs.Clear();
            Atlas.Clear();
            if (!TryDraw(glyph, pixelSize, outlinePixels, out image))
                return false;
        }
        glyphs.Add(key, image);
        return true;
    }

    private bool TryDraw(GlyphRef glyph, int pixelSize, int outlinePixels, out AtlasGlyph image)
    {
        image = default;
        using var path = RasterFont(glyph.Face, pixelSize).GetGlyphPath(glyph.Glyph);
        if (path is null || path.IsEmpty)
            return true;
        var bounds = path.Bounds;
        var room = outlinePixels + EdgeRoom;
        var left = (int)MathF.Floor(bounds.Left) - room;
        var top = (int)MathF.Floor(bounds.Top) - room;
        var width = (int)MathF.Ceiling(bounds.Right) + room - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + room - top;
        if (!Atlas.TryReserve(width, height, out var place))
            return false;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (outlinePixels > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outlinePixels * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        Atlas.Write(place, bitmap.GetPixelSpan(), bitmap.RowBytes);
        image = new AtlasGlyph(place, left, top);
        return true;
    }

    private SKFont RasterFont(int face, int pixelSize)
    {
        var key = face << 16 | pixelSize;
        if (!rasterFonts.TryGetValue(key, out var font))
        {
            font = faces[face].CreateFont(pixelSize);
            rasterFonts.Add(key, font);
        }
        return font;
    }
}
