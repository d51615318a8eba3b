/*
 * Tests the components that shape UI meshes or sizes: ExtendImage's sliced fill, TextSpacing,
 * Gradient and ContentSizeFitterMax. The bar is built as a real element and its mesh reduced to
 * distinct columns by Columns. The two mesh effects instead get small hand-made meshes from Glyphs
 * and Strip and are called through ModifyMesh, so the expected values can be worked out by hand.
 * The fitter runs through a layout rebuild.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Widgets;

public sealed class MeshWidgetTests
{
    private const float Third = 1f / 3;

    // A 200 x 60 bar from (0, 0) with 20-pixel borders, cut from a 60 x 60 texture.
    private static ExtendImage Bar(Vector4 border, float fill)
    {
        var texture = new Texture(60, 60);
        var bar = UiScene.Add<ExtendImage>(UiScene.OverlayCanvas().Transform, "Bar", new Vector2(200, 60));
        // With the pivot at the lower left, mesh x runs from 0 to 200 and equals the filled width
        // in pixels.
        bar.Rect.Pivot = Vector2.Zero;
        bar.Sprite = new Sprite("bar", texture, new Rect(0, 0, 60, 60), Vector2.Zero, 100, border);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.m_SlicedClipMode = true;
        bar.FillAmount = fill;
        // The mesh is built here, after the settings are in place; a later change to the clip mode
        // needs SetVerticesDirty and another rebuild.
        bar.RebuildIfDirty();
        return bar;
    }

    /// <summary>
    /// Quads share edges, so sorted sets reduce the vertices to one entry for each distinct column
    /// position and texture coordinate.
    /// </summary>
    private static (float[] X, float[] U) Columns(UiMesh mesh)
    {
        var xs = new SortedSet<float>();
        var us = new SortedSet<float>();
        foreach (var v in mesh.Vertices)
        {
            xs.Add(v.Position.X);
            us.Add(v.Uv.X);
        }
        return ([.. xs], [.. us]);
    }

    [Theory]
    [InlineData(0.05f, new[] { 0f, 10 }, new[] { 0f, Third / 2 })]
    [InlineData(0.5f, new[] { 0f, 20, 100 }, new[] { 0f, Third, 2 * Third })]
    [InlineData(0.95f, new[] { 0f, 20, 180, 190 }, new[] { 0f, Third, 2 * Third, 5f / 6 })]
    [InlineData(1f, new[] { 0f, 20, 180, 200 }, new[] { 0f, Third, 2 * Third, 1 })]
    public void A_sliced_fill_cuts_the_grid_from_the_left_keeping_the_caps(float fill, float[] xs, float[] us)
    {
        using var game = UiScene.Start();
        var bar = Bar(new Vector4(20), fill);

        var (x, u) = Columns(bar.Mesh);

        Assert.Equal(xs, x, (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(us, u, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // Each column is three rows of quads with four vertices of their own, so three columns
        // give 3 * 3 * 4 = 36.
        Assert.Equal((xs.Length - 1) * 3 * 4, bar.Mesh.VertexCount);
    }

    [Fact]
    public void A_full_bar_without_a_far_border_stays_finite()
    {
        using var game = UiScene.Start();
        // The third border component is the right one. At zero the last column has no width, and
        // taking the filled share of it would be 0 / 0, which the finite check would catch.
        var bar = Bar(new Vector4(20, 20, 0, 20), 1);

        foreach (var v in bar.Mesh.Vertices)
            Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Uv.X));
        Assert.Equal(200, Columns(bar.Mesh).X[^1]);
    }

    [Fact]
    public void Without_the_clip_mode_the_bar_fills_as_a_plain_image()
    {
        using var game = UiScene.Start();
        var bar = Bar(new Vector4(20), 0.5f);
        bar.m_SlicedClipMode = false;
        bar.SetVerticesDirty();
        bar.RebuildIfDirty();

        // One quad cut at half of 200 remains, with no column at the 20-pixel border.
        Assert.Equal([0f, 100], Columns(bar.Mesh).X);
    }

    // Four quads of one unit each side by side, as a label's glyphs.
    private static UiMesh Glyphs(int count)
    {
        var mesh = new UiMesh();
        for (var i = 0; i < count; i++)
        {
            var c = Color32.White;
            mesh.AddQuad(
                new Vertex(new Vector3(i, 0, 0), default, c),
                new Vertex(new Vector3(i + 1, 0, 0), default, c),
                new Vertex(new Vector3(i + 1, 1, 0), default, c),
                new Vertex(new Vector3(i, 1, 0), default, c)
            );
        }
        return mesh;
    }

    [Theory]
    [InlineData("abcd", TextAlignment.Center, new[] { -15f, -5, 5, 15 })]
    [InlineData("abc", TextAlignment.Top, new[] { -10f, 0, 10 })]
    [InlineData("abc", TextAlignment.BottomRight, new[] { -20f, -10, 0 })]
    [InlineData("abc", TextAlignment.Left, new[] { 0f, 10, 20 })]
    public void Letter_spacing_moves_each_character_about_the_alignment(
        string text,
        TextAlignment alignment,
        float[] offsets
    )
    {
        using var game = UiScene.Start();
        var label = UiScene.Add<UiText>(UiScene.OverlayCanvas().Transform, "Label");
        label.Text = text;
        label.Alignment = alignment;
        var spacing = label.SceneObject.AddComponent<TextSpacing>();
        spacing.Spacing = 10;
        var mesh = Glyphs(text.Length);

        spacing.ModifyMesh(mesh);

        for (var c = 0; c < text.Length; c++)
        for (var k = 0; k < 4; k++)
            Assert.Equal(
                Glyphs(text.Length).GetVertex(4 * c + k).Position.X + offsets[c],
                mesh.GetVertex(4 * c + k).Position.X
            );
    }

    [Fact]
    public void Letter_spacing_without_a_label_warns_and_leaves_the_mesh()
    {
        using var game = UiScene.Start();
        var spacing = game.Create<TextSpacing>("Spacing");
        spacing.Spacing = 10;
        var mesh = Glyphs(2);

        spacing.ModifyMesh(mesh);

        // Vertex 4 is the first of the second glyph, which left-aligned spacing would have moved
        // from 1 to 11.
        Assert.Equal(1, mesh.GetVertex(4).Position.X);
        Assert.Contains("Missing Text component", game.Logged.Warnings);
    }

    // A strip from x = 0 to 100 with a vertex at 50, white, under a red-to-blue gradient.
    private static (Gradient Gradient, UiMesh Mesh) Strip(float x1 = 50, float x2 = 100)
    {
        var gradient = new SceneObject("Strip").AddComponent<Gradient>();
        gradient.EffectGradient = new ColorGradient { Keys = [(0, new Color(1, 0, 0)), (1, new Color(0, 0, 1))] };
        var mesh = new UiMesh();
        var c = Color32.White;
        mesh.AddVertex(new Vertex(new Vector3(0, 0, 0), default, c));
        mesh.AddVertex(new Vertex(new Vector3(x1, 1, 0), default, c));
        mesh.AddVertex(new Vertex(new Vector3(x2, 0, 0), default, c));
        mesh.AddTriangle(0, 1, 2);
        return (gradient, mesh);
    }

    [Theory]
    [InlineData(0f, Gradient.Blend.Multiply, 128, 128)]
    [InlineData(0.5f, Gradient.Blend.Multiply, 255, 0)]
    [InlineData(0f, Gradient.Blend.Add, 255, 255)]
    [InlineData(0f, Gradient.Blend.Override, 128, 128)]
    public void A_gradient_colours_each_vertex_by_its_share_of_the_extent(
        float offset,
        Gradient.Blend blend,
        byte red,
        byte blue
    )
    {
        using var game = UiScene.Start();
        var (gradient, mesh) = Strip();
        gradient.Offset = offset;
        gradient.BlendMode = blend;

        gradient.ModifyMesh(mesh);

        var middle = mesh.GetVertex(1).Color;
        Assert.Equal((red, blue), (middle.R, middle.B));
        // The left vertex takes red, which removes blue from white under Multiply and Override but
        // leaves it at 255 under Add.
        Assert.Equal(blend == Gradient.Blend.Add ? 255 : 0, mesh.GetVertex(0).Color.B);
    }

    [Fact]
    public void A_gradient_over_a_mesh_of_no_extent_takes_its_colour_at_minus_the_offset()
    {
        using var game = UiScene.Start();
        // With the three vertices at x = 0 there is no width to divide by, so the share counts as
        // 0 and the offset of -0.5 reads the gradient at 0.5.
        var (gradient, mesh) = Strip(0, 0);
        gradient.Offset = -0.5f;
        gradient.BlendMode = Gradient.Blend.Override;

        gradient.ModifyMesh(mesh);

        for (var i = 0; i < 3; i++)
            Assert.Equal(new Color32(128, 0, 128, 255), mesh.GetVertex(i).Color);
    }

    [Theory]
    [InlineData(800f, 800f)]
    [InlineData(-1f, 900f)]
    [InlineData(1000f, 900f)]
    public void The_capped_fitter_takes_the_smaller_of_its_cap_and_the_preferred_width(float cap, float width)
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var bubble = UiScene.Child(canvas.Transform, "Bubble");
        bubble.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 900;
        var fitter = bubble.SceneObject.AddComponent<ContentSizeFitterMax>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.maxWidth = cap;

        UiLayout.RebuildNow(bubble);

        Assert.Equal(width, bubble.Size.X);
    }
}
