using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

/// <summary>
/// Lays a text out in a rectangle and makes its glyph quads; it needs no window. Each UTF-16 unit makes one
/// quad except U+0020 and tag characters, in source order, with vertices bottom-left, bottom-right,
/// top-right, top-left (the free second texture coordinate is left at zero). Line feeds, tabs and the second
/// half of a surrogate pair make empty quads, so counting quads stays counting characters. Buffers are kept,
/// so laying out again allocates nothing once they have grown.
/// </summary>
public sealed partial class TextLayout
{
    private const int QuadVertices = 4;

    private readonly TextMarkup markup = new();
    private string text = "";
    private TextSettings settings = new();
    private Rect rect;

    // Per source character.
    private bool[] isMarkup = [];
    private CharKind[] kinds = [];
    private Color32[] colors = [];
    private float[] sizes = [];
    private float[] advances = [];
    private GlyphRef[] glyphRefs = [];
    private AtlasGlyph[] images = [];
    private AtlasGlyph[] outlineImages = [];
    private TextCharacter[] characters = [];

    // Per line, then per quad.
    private TextLine[] lines = new TextLine[8];
    private int lineCount;
    private Vertex[] vertices = [];
    private Vertex[] outlineVertices = [];
    private int[] quadSources = [];
    private int quadCount;

    /// <summary>The font of the last layout; null when it had none.</summary>
    public Font? Font { get; private set; }

    /// <summary>The atlas generation the quads were made against; they are stale once the atlas moves on.</summary>
    public int AtlasGeneration { get; private set; }

    public bool IsStale => Font is not null && (Font.IsDestroyed || Font.Atlas.Generation != AtlasGeneration);

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>Four vertices for each glyph quad, in the text's local space.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, quadCount * QuadVertices);

    public int QuadCount => quadCount;

    /// <summary>For each quad, the index of its character in the source text.</summary>
    public ReadOnlySpan<int> QuadSources => quadSources.AsSpan(0, quadCount);

    /// <summary>For each source character, where it was placed.</summary>
    public ReadOnlySpan<TextCharacter> Characters => characters.AsSpan(0, text.Length);

    /// <summary>Width of the widest line with no wrapping: the width the text asks for.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of every line wrapped at the rectangle's width, before any is dropped.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Lays <paramref name="source"/> out in <paramref name="area"/> (local space, y up).</summary>
    public void Generate(string? source, in TextSettings textSettings, Rect area)
    {
        text = source ?? "";
        settings = textSettings;
        rect = Sanitise(area);
        Font = EngineObjectAlive(settings.Font) ? settings.Font : null;
        lineCount = 0;
        quadCount = 0;
        PreferredWidth = 0;
        PreferredHeight = 0;
        EnsureCharacterRoom(text.Length);
        var size = settings.FontSize;
        if (Font is null || text.Length == 0 || !(size > 0) || !float.IsFinite(size))
        {
            ClearCharacters();
            AtlasGeneration = Font?.Atlas.Generation ?? 0;
            return;
        }
        markup.Apply(text, settings.RichText, settings.Color, size, isMarkup, colors, sizes);
        Measure(Font);
        BreakLines();
        brokenLineCount = lineCount;
        MeasureLines(Font);
        Truncate();
        Font.BeginRequest();
        try
        {
            RequestGlyphs(Font);
            if (Font.ClearedInRequest)
                RequestGlyphs(Font);
            PlaceQuads(Font);
            AtlasGeneration = Font.Atlas.Generation;
        }
        finally
        {
            Font.EndRequest();
        }
    }

    private static bool EngineObjectAlive(Font? font) => Scene.EngineObject.IsAlive(font);

    // Zero, negative and non-finite sizes lay out as an empty rectangle at a finite place.
    private static Rect Sanitise(Rect area)
    {
        var x = float.IsFinite(area.X) ? area.X : 0;
        var y = float.IsFinite(area.Y) ? area.Y : 0;
        var width = float.IsFinite(area.Width) ? Math.Max(0, area.Width) : 0;
        var height = float.IsFinite(area.Height) ? Math.Max(0, area.Height) : 0;
        return new Rect(x, y, width, height);
    }

    private void ClearCharacters()
    {
        for (var i = 0; i < text.Length; i++)
            characters[i] = new TextCharacter(0, 0, -1);
    }

    private void EnsureCharacterRoom(int count)
    {
        if (isMarkup.Length >= count)
            return;
        var size = Math.Max(count, isMarkup.Length * 2);
        isMarkup = new bool[size];
        kinds = new CharKind[size];
        colors = new Color32[size];
        sizes = new float[size];
        advances = new float[size];
        glyphRefs = new GlyphRef[size];
        images = new AtlasGlyph[size];
        outlineImages = new AtlasGlyph[size];
        characters = new TextCharacter[size];
    }

    private void AddLine(int start, float width)
    {
        if (lineCount == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new TextLine(start, 0, 0, width);
    }
}
