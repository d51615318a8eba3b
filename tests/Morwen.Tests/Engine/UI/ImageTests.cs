/*
 * Checks the meshes that images build for sliced, filled, aspect-preserving and raw drawing. A
 * helper starts a game and gives an image a known sprite, the test sets properties and calls for a
 * rebuild, and the vertices, texture coordinates or total triangle area are compared with numbers
 * worked out by hand. The mesh must be rebuilt after each change before it is read.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class ImageTests
{
    // A 40 x 20 pixel sprite filling a texture of its own, 10-pixel borders left and right, 5 top and bottom.
    private static Sprite Panel() =>
        new(
            "panel",
            new Texture(40, 20),
            new Rect(0, 0, 40, 20),
            new Vector2(0.5f, 0.5f),
            100,
            new Vector4(10, 5, 10, 5)
        );

    /// <summary>
    /// The caller owns the started game and must dispose it. A zero pivot puts the lower-left
    /// corner at the origin, so mesh positions run from 0 to the given size.
    /// </summary>
    private static Image ImageIn(Vector2 size, out Morwen.Tests.Harness.TestGame game)
    {
        game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var image = UiScene.Add<Image>(canvas.Transform, "Image", size);
        image.Rect.Pivot = Vector2.Zero;
        image.Sprite = Panel();
        return image;
    }

    private static List<Vector2> Positions(UiMesh mesh)
    {
        var list = new List<Vector2>();
        foreach (var v in mesh.Vertices)
            list.Add(new Vector2(v.Position.X, v.Position.Y));
        return list;
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_drops_the_centre_when_asked()
    {
        var image = ImageIn(new Vector2(200, 100), out var game);
        using var _ = game;
        image.Type = ImageType.Sliced;
        image.RebuildIfDirty();

        // Three columns by three rows make nine quads that share no vertices, 36 in all.
        Assert.Equal(9 * 4, image.Mesh.VertexCount);
        var xs = new SortedSet<float>();
        var us = new SortedSet<float>();
        foreach (var v in image.Mesh.Vertices)
        {
            xs.Add(v.Position.X);
            us.Add(v.Uv.X);
        }
        // Borders stay 10 units wide at any image width, while in the 40-pixel texture they end at
        // 10 / 40 = 0.25 and 30 / 40 = 0.75.
        Assert.Equal([0f, 10f, 190f, 200f], xs);
        Assert.Equal([0f, 0.25f, 0.75f, 1f], us);

        image.FillCenter = false;
        image.RebuildIfDirty();
        Assert.Equal(8 * 4, image.Mesh.VertexCount);

        // Borders wider than the rectangle shrink in proportion.
        image.Rect.SizeDelta = new Vector2(10, 100);
        // The two borders need 20 but only 10 is there, so each is halved to 5 and they meet in
        // the middle.
        image.RebuildIfDirty();
        Assert.Contains(5f, Positions(image.Mesh).Select(p => p.X));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 50f, 100f, 0f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 150f, 0f, 200f, 100f, 0.75f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 200f, 25f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 75f, 200f, 100f, 0f, 1f)]
    public void A_bar_fill_cuts_the_rectangle_from_its_origin_with_matching_texture_coordinates(
        FillMethod method,
        int origin,
        float minX,
        float minY,
        float maxX,
        float maxY,
        float minU,
        float maxU
    )
    {
        var image = ImageIn(new Vector2(200, 100), out var game);
        using var _ = game;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        // A quarter of the 200 width is 50 and of the 100 height is 25; origin 0 measures from the
        // left or bottom, origin 1 from the right or top.
        image.FillAmount = 0.25f;
        image.RebuildIfDirty();

        var vertices = image.Mesh.Vertices;
        Assert.Equal(4, vertices.Length);
        // Vertex 0 is the lower-left corner and vertex 2 the one opposite, so the pair fixes the
        // whole quad.
        Assert.Equal(new Vector3(minX, minY, 0), vertices[0].Position);
        Assert.Equal(new Vector3(maxX, maxY, 0), vertices[2].Position);
        Assert.Equal(minU, vertices[0].Uv.X);
        Assert.Equal(maxU, vertices[2].Uv.X);
        Assert.Equal(maxY / 100, vertices[2].Uv.Y);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, true, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 3, true, 1f, 1f)]
    public void A_radial_fill_covers_its_share_of_a_square(
        FillMethod method,
        int origin,
        bool clockwise,
        float amount,
        float expectedShare
    )
    {
        var image = ImageIn(new Vector2(100, 100), out var game);
        using var _ = game;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        image.RebuildIfDirty();

        // On a square, a sector from the centre, a corner or an edge's middle covers its share of the area.
        Assert.Equal(expectedShare * 100 * 100, Area(image.Mesh), 1);
        foreach (var v in image.Mesh.Vertices)
        {
            Assert.InRange(v.Position.X, 0, 100);
            Assert.InRange(v.Uv.X, 0, 1);
        }
    }

    [Fact]
    public void Radial_fill_direction_and_origin_decide_which_part_shows()
    {
        var image = ImageIn(new Vector2(100, 100), out var game);
        using var _ = game;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        image.FillClockwise = true;
        image.RebuildIfDirty();
        // From the top, a clockwise quarter is the upper-right quarter.
        foreach (var v in image.Mesh.Vertices)
            Assert.True(v.Position.X >= 49.999f && v.Position.Y >= 49.999f);

        image.FillClockwise = false;
        image.RebuildIfDirty();
        foreach (var v in image.Mesh.Vertices)
            Assert.True(v.Position.X <= 50.001f && v.Position.Y >= 49.999f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_shape_and_native_size_and_layout_read_the_sprite()
    {
        var image = ImageIn(new Vector2(200, 200), out var game);
        using var _ = game;
        image.PreserveAspect = true;
        // A centred pivot puts the origin in the middle, so the fitted corners come out symmetric
        // about zero.
        image.Rect.Pivot = new Vector2(0.5f, 0.5f);
        image.RebuildIfDirty();

        // The 2:1 sprite in a square: 200 x 100 centred.
        var vertices = image.Mesh.Vertices;
        Assert.Equal(new Vector3(-100, -50, 0), vertices[0].Position);
        Assert.Equal(new Vector3(100, 50, 0), vertices[2].Position);

        // The preferred size is the sprite's own 40 x 20, not the 200 x 200 of the rectangle.
        Assert.Equal(40, image.PreferredWidth);
        Assert.Equal(20, image.PreferredHeight);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.Rect.Size);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void Fill_amounts_out_of_range_are_clamped_and_an_empty_fill_has_no_mesh(float given, float kept)
    {
        var image = ImageIn(new Vector2(100, 100), out var game);
        using var _ = game;
        image.Type = ImageType.Filled;
        image.FillAmount = given;
        // Clamping shows on the property itself, before any rebuild; NaN counts as empty, not
        // full.
        Assert.Equal(kept, image.FillAmount);
        image.RebuildIfDirty();
        Assert.Equal(kept == 0 ? 0 : 10000, Area(image.Mesh), 1);
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rectangle_and_texture()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var raw = UiScene.Add<RawImage>(canvas.Transform);
        raw.Texture = new Texture(4, 4);
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 0.5f);
        raw.RebuildIfDirty();

        Assert.Equal(raw.Texture, raw.MainTexture);
        // The rectangle starts at (0.5, 0) and is 0.5 wide and high, so the opposite corner is (1,
        // 0.5).
        Assert.Equal(new Vector2(0.5f, 0), raw.Mesh.GetVertex(0).Uv);
        Assert.Equal(new Vector2(1, 0.5f), raw.Mesh.GetVertex(2).Uv);
    }

    /// <summary>
    /// Adds up the triangles by half the cross product of two edges. The absolute value makes
    /// winding irrelevant, but overlapping triangles would count twice. An empty mesh gives 0.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        var sum = 0f;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (var t = 0; t + 2 < i.Length; t += 3)
        {
            var a = v[i[t]].Position;
            var b = v[i[t + 1]].Position;
            var c = v[i[t + 2]].Position;
            // For (0,0), (100,0), (100,100) this is |100 * 100 - 100 * 0| / 2 = 5000, half of the
            // square.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }
}
