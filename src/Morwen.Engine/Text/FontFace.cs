using SkiaSharp;

namespace Morwen.Engine.Text;

/// <summary>
/// One font file, loaded once per process: its glyph ids and its metrics per em (1 unit of font size), so
/// layout at any size is a multiplication. Hinting is off and metrics are linear, so advances scale exactly.
/// </summary>
internal sealed class FontFace
{
    // Metrics are read at this size and divided down: large enough that float rounding does not show.
    private const float MeasureSize = 64f;

    private static readonly Dictionary<string, FontFace> Loaded = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    private readonly SKFont measure;
    private readonly Dictionary<int, ushort> glyphIds = [];
    private readonly Dictionary<ushort, float> advances = [];
    private readonly ushort[] oneGlyph = new ushort[1];
    private readonly float[] oneWidth = new float[1];
    private readonly SKRect[] oneBounds = new SKRect[1];

    private FontFace(string path, SKTypeface typeface)
    {
        Path = path;
        Typeface = typeface;
        measure = CreateFont(MeasureSize);
        var metrics = measure.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        Leading = Math.Max(0, metrics.Leading) / MeasureSize;
    }

    public string Path { get; }
    public SKTypeface Typeface { get; }
    public string FamilyName => Typeface.FamilyName;

    /// <summary>Height above the baseline, per em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per em (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space the font asks for between lines, per em.</summary>
    public float Leading { get; }

    /// <summary>Loads a font file, or returns the copy already loaded; null when it is not a font.</summary>
    public static FontFace? Load(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        lock (Gate)
        {
            if (Loaded.TryGetValue(full, out var face))
                return face;
            if (!File.Exists(full) || SKTypeface.FromFile(full) is not { GlyphCount: > 0 } typeface)
                return null;
            face = new FontFace(full, typeface);
            Loaded.Add(full, face);
            return face;
        }
    }

    /// <summary>A Skia font of this face at a pixel size, set up for unrounded layout and even rasterising.</summary>
    public SKFont CreateFont(float size) =>
        new(Typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            EmbeddedBitmaps = false,
        };

    /// <summary>The glyph for a code point; 0 (the font's missing-glyph box) when it has none.</summary>
    public ushort GlyphOf(int codePoint)
    {
        if (glyphIds.TryGetValue(codePoint, out var id))
            return id;
        id = measure.GetGlyph(codePoint);
        glyphIds.Add(codePoint, id);
        return id;
    }

    /// <summary>Horizontal advance of a glyph, per em.</summary>
    public float AdvanceOf(ushort glyph)
    {
        if (advances.TryGetValue(glyph, out var advance))
            return advance;
        oneGlyph[0] = glyph;
        measure.GetGlyphWidths(oneGlyph, oneWidth, oneBounds, null);
        advance = oneWidth[0] / MeasureSize;
        advances.Add(glyph, advance);
        return advance;
    }
}
