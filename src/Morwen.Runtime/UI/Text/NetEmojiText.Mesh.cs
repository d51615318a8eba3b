using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Text;

// Building the mesh: emoji placeholders become square atlas quads, and each link's boxes are measured.
public partial class NetEmojiText
{
    /// <summary>Scratch quad of the mesh build.</summary>
    public static readonly Vertex[] m_TempVerts = new Vertex[4];

    /// <summary>The emoji quads of the last build, in the text's local space, the atlas cell in the second coordinate.</summary>
    public readonly List<Vertex> EmojiQuads = [];

    // An atlas cell is inset by a sixty-fourth of its side on every edge, so neighbours never bleed in.
    private const float CellInsetShare = 1f / 64;

    private Vertex[] emojiScratch = [];
    private NetEmojiLayer? emojiLayer;
    private bool populating;

    public override void SetVerticesDirty()
    {
        // The atlas may grow while this label lays itself out for its own mesh: that needs no second build.
        if (populating)
            return;
        if (KeepLineStarts)
            PushLineStarts();
        base.SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        EmojiQuads.Clear();
        populating = true;
        try
        {
            BuildMesh(target);
        }
        finally
        {
            populating = false;
        }
        MeasureLinks();
        ShowEmoji();
        if (under)
            StartUnderline();
    }

    private void BuildMesh(UiMesh target)
    {
        var laidOut = Layout;
        var quads = laidOut.QuadCount;
        var count = laidOut.MeshQuadCount * 4;
        if (emojiScratch.Length < count)
            emojiScratch = new Vertex[Math.Max(count, emojiScratch.Length * 2)];
        laidOut.WriteMesh(emojiScratch);
        // The glyph quads come last; shadows and outlines, when drawn, come before them in the same order.
        var glyphStart = count - quads * 4;
        foreach (var (g, info) in emojiDic)
        {
            if (g >= quads)
                continue;
            var at = glyphStart + g * 4;
            for (var v = 0; v < 4; v++)
                m_TempVerts[v] = emojiScratch[at + v];
            AddEmojiQuad(info);
            // The placeholder's glyph (and its outline and shadow) give way to the image drawn over it.
            for (var copy = at; copy >= 0; copy -= quads * 4)
            for (var v = 0; v < 4; v++)
            {
                emojiScratch[copy + v].Color = emojiScratch[copy + v].Color with { A = 0 };
                emojiScratch[copy + v].Position = m_TempVerts[v].Position;
            }
        }
        for (var v = 0; v < count; v += 4)
            target.AddQuad(emojiScratch[v], emojiScratch[v + 1], emojiScratch[v + 2], emojiScratch[v + 3]);
        glyphVertexStart = glyphStart;
        glyphVertexCount = quads * 4;
    }

    // Vertices 0 and 3 (the left side) stay; the right side moves so the quad is a square as high as the glyph.
    private void AddEmojiQuad(in EmojiInfo info)
    {
        var side = m_TempVerts[3].Position.Y - m_TempVerts[0].Position.Y;
        var right = m_TempVerts[0].Position.X + side;
        m_TempVerts[1].Position.X = right;
        m_TempVerts[2].Position.X = right;
        var m = info.size * CellInsetShare;
        m_TempVerts[0].Uv2 = new Vector2(info.x + m, info.y + m);
        m_TempVerts[1].Uv2 = new Vector2(info.x + info.size - m, info.y + m);
        m_TempVerts[2].Uv2 = new Vector2(info.x + info.size - m, info.y + info.size - m);
        m_TempVerts[3].Uv2 = new Vector2(info.x + m, info.y + info.size - m);
        for (var v = 0; v < 4; v++)
            EmojiQuads.Add(m_TempVerts[v]);
    }

    /// <summary>How far below a link box's bottom, in font sizes, a glyph must lie to be on the next line.</summary>
    private const float LineDropShare = 0.5f;

    private int glyphVertexStart;
    private int glyphVertexCount;

    /// <summary>
    /// Each link's boxes from its glyph vertices: a vertex left of the current box, or lower than its bottom by
    /// more than half the font size, starts a new box (the link went on to the next line); any other grows it.
    /// Glyph quads are as tall as their ink, so a descender (g, p) only reaches a little lower and stays in the
    /// box of its line rather than cutting the underline at every such letter.
    /// </summary>
    private void MeasureLinks()
    {
        var mesh = Mesh;
        foreach (var link in m_HrefInfos)
        {
            link.boxes.Clear();
            if (link.startIndex >= glyphVertexCount)
                continue;
            var first = glyphVertexStart + link.startIndex;
            var start = mesh.GetVertex(first);
            start.Color = link.html.ToColor32();
            mesh.SetVertex(first, start);
            var box = new Engine.Mathematics.Rect(start.Position.X, start.Position.Y, 0, 0);
            for (var i = link.startIndex; i < link.endIndex && i < glyphVertexCount; i++)
            {
                var p = mesh.GetVertex(glyphVertexStart + i).Position;
                if (p.X < box.XMin || p.Y < box.YMin - FontSize * LineDropShare)
                {
                    link.boxes.Add(box);
                    box = new Engine.Mathematics.Rect(p.X, p.Y, 0, 0);
                }
                else
                    box = Engine.Mathematics.Rect.FromMinMax(
                        Vector2.Min(box.Min, new Vector2(p.X, p.Y)),
                        Vector2.Max(new Vector2(box.XMax, box.YMax), new Vector2(p.X, p.Y))
                    );
            }
            link.boxes.Add(box);
        }
    }

    /// <summary>Hands the emoji quads to the image layer over the text, made when the first emoji shows.</summary>
    private void ShowEmoji()
    {
        if (EmojiQuads.Count == 0 && emojiLayer is null)
            return;
        if (!EngineObject.IsAlive(emojiLayer))
            emojiLayer = NetEmojiLayer.Create(this);
        emojiLayer.SetVerticesDirty();
    }
}
