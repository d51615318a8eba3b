using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Engine.Text;

// Laying the text out (cached until something changes), filling the mesh from it, and telling layout groups
// how big the text wants to be.
public partial class UiText
{
    private readonly TextLayout layout = new();
    private Vertex[] meshScratch = [];
    private bool layoutDirty = true;
    private Rect laidOutRect;
    private float laidOutScale;

    /// <summary>
    /// The text laid out for the rectangle's current size and the canvas's scale: lines with their first
    /// source index, quads and preferred size. Laid out again only when something changed.
    /// </summary>
    public TextLayout Layout
    {
        get
        {
            var rect = Rect.Rect;
            var scale = PixelScale;
            if (layoutDirty || layout.IsStale || rect != laidOutRect || scale != laidOutScale)
            {
                layoutDirty = false;
                laidOutRect = rect;
                laidOutScale = scale;
                layout.Generate(text, Settings(scale), rect);
            }
            return layout;
        }
    }

    /// <summary>The settings the text is laid out with, at the canvas's current scale.</summary>
    public TextSettings Settings() => Settings(PixelScale);

    // Screen pixels per canvas unit: glyphs are drawn at this resolution, so they stay sharp on any screen.
    private float PixelScale => Canvas is { } canvas ? canvas.RootCanvas.ScaleFactor : 1;

    private TextSettings Settings(float scale) =>
        new()
        {
            Font = ActiveFont,
            FontSize = fontSize,
            LineSpacing = lineSpacing,
            RichText = richText,
            Color = Color,
            Alignment = alignment,
            Wrapping = wrapping,
            VerticalOverflow = verticalOverflow,
            PixelsPerUnit = scale,
            OutlineWidth = outlineWidth,
            OutlineColor = outlineColor,
            ShadowOffset = shadowOffset,
            ShadowColor = shadowColor,
        };

    public override void SetVerticesDirty()
    {
        // The colour is in the vertices: a new colour is a new layout too.
        layoutDirty = true;
        base.SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        var laidOut = Layout;
        var count = laidOut.MeshQuadCount * 4;
        if (meshScratch.Length < count)
            meshScratch = new Vertex[Math.Max(count, meshScratch.Length * 2)];
        laidOut.WriteMesh(meshScratch);
        for (var v = 0; v < count; v += 4)
            target.AddQuad(meshScratch[v], meshScratch[v + 1], meshScratch[v + 2], meshScratch[v + 3]);
    }

    public void MeasureWidths() { }

    public void MeasureHeights() { }

    public float MinWidth => 0;

    /// <summary>The widest line with no wrapping.</summary>
    public float PreferredWidth => Layout.PreferredWidth;

    public float FlexibleWidth => -1;
    public float MinHeight => 0;

    /// <summary>The height of all lines wrapped at the current width.</summary>
    public float PreferredHeight => Layout.PreferredHeight;

    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
