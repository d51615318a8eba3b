/*
 * Checks the quads that a text layout makes: how many there are, which source unit each comes
 * from, where their corners lie, and how colours, effects and pixel scale change them. A test
 * starts its own fixture, lays out a text and reads `Vertices`, where quad q fills the four
 * entries from q * 4. `Vertices` holds the glyphs alone. The mesh with the effects comes from
 * `WriteMesh`, which fills a buffer that the caller has sized from `MeshQuadCount` after
 * `Generate`.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class TextLayoutQuadTests
{
    // Expected: one quad for each UTF-16 unit except U+0020 and the characters of working tags.
    [Theory]
    [InlineData("ab c", 3)]
    [InlineData("  ", 0)]
    [InlineData("a\nb", 3)]
    [InlineData("a\tb", 3)]
    [InlineData("中文 ok", 4)]
    [InlineData("\U0001F600x", 3)]
    [InlineData("<color=red>ab</color> c", 3)]
    [InlineData("<size=30>a<color=#00ff00>b</color></size>", 2)]
    [InlineData("<color=red>ab", 13)]
    [InlineData("ab</color>", 10)]
    [InlineData("<b>x</b>", 8)]
    [InlineData("<color=nonsense>x</color>", 25)]
    [InlineData("<size=-3>x</size>", 17)]
    [InlineData("<color=red>a</size>", 19)]
    [InlineData("<<color=red>a</color>", 2)]
    public void Each_unit_but_spaces_and_tags_makes_one_quad_in_source_order(string text, int quads)
    {
        using var fixture = new TextFixture();
        var layout = fixture.Lay(text);

        Assert.Equal(quads, layout.QuadCount);
        Assert.Equal(quads * 4, layout.Vertices.Length);
        var sources = layout.QuadSources;
        // A strict rise proves the source order and also that no unit makes two quads. For "ab c"
        // the sources are 0, 1 and 3; the two-space text has none, so both loops are skipped.
        for (var q = 1; q < sources.Length; q++)
            Assert.True(sources[q] > sources[q - 1]);
        foreach (var source in sources)
            Assert.NotEqual(' ', text[source]);
    }

    // A layout is reused for each new text of a label: its line feeds and tabs must not keep the glyph
    // images that earlier texts had at their index.
    [Theory]
    [InlineData("abcdef", "ab\ncd")]
    [InlineData("abcdef", "ab\tcd")]
    public void A_line_feed_or_tab_makes_an_empty_quad_after_a_glyph_stood_at_its_index(string before, string after)
    {
        using var fixture = new TextFixture();
        // The outline gives the mesh a second set of quads, so the old image is looked for in the
        // effect as well as in the glyphs.
        var settings = fixture.Settings() with { OutlineWidth = 2, OutlineColor = Color.Black };
        var layout = new TextLayout();
        var area = new Rect(0, -1000, 1000, 1000);
        // This first text puts 'c' at index 2, the very index where the second has its line feed
        // or tab.
        layout.Generate(before, settings, area);
        layout.Generate(after, settings, area);

        var mesh = new Vertex[layout.MeshQuadCount * 4];
        layout.WriteMesh(mesh);
        var quads = layout.QuadCount;
        // Finds the quad by its source index, 2. Both second texts give five quads, so the gap is
        // quad 2 of the first set and quad 5 + 2 = 7 of the second; its vertices start at 8 and
        // 28.
        var gap = Array.IndexOf(layout.QuadSources.ToArray(), 2);
        // Four corners on one point enclose no area, so such a quad keeps its place in the count
        // and draws nothing.
        foreach (var start in new[] { gap * 4, (quads + gap) * 4 })
            for (var v = 0; v < 4; v++)
                Assert.Equal(mesh[start].Position, mesh[start + v].Position);
    }

    [Fact]
    public void Quads_run_bottom_left_bottom_right_top_right_top_left_and_leave_the_second_uv_free()
    {
        using var fixture = new TextFixture();
        var v = fixture.Lay("H").Vertices;

        // The shared coordinates are compared exactly: the glyph's box is upright, so two corners
        // on one edge must hold the same number.
        Assert.Equal(v[0].Position.Y, v[1].Position.Y);
        Assert.True(v[1].Position.X > v[0].Position.X);
        Assert.Equal(v[1].Position.X, v[2].Position.X);
        Assert.True(v[2].Position.Y > v[1].Position.Y);
        Assert.Equal(v[2].Position.Y, v[3].Position.Y);
        Assert.Equal(v[0].Position.X, v[3].Position.X);
        // Texture coordinates follow the corners: v grows upwards as the image's rows go up.
        Assert.True(v[1].Uv.X > v[0].Uv.X && v[2].Uv.Y > v[1].Uv.Y);
        for (var i = 0; i < 4; i++)
            Assert.Equal(Vector2.Zero, v[i].Uv2);
    }

    [Fact]
    public void Tags_colour_and_size_what_they_enclose_and_a_tag_colour_keeps_the_text_alpha()
    {
        using var fixture = new TextFixture();
        // Half alpha becomes the byte 128, since 0.5 * 255 = 127.5 rounds up. The tags name only a
        // colour, so 128 must survive in the tagged letters too.
        var settings = fixture.Settings() with { Color = new Color(1, 1, 1, 0.5f) };
        var layout = fixture.Lay(
            "a<color=#ff0000>b<color=blue>c</color>d</color><size=40>e</size>",
            settings: settings
        );

        // Tags make no quads, so a, b, c and d start at vertices 0, 4, 8 and 12. The 'd' is red
        // again because closing the inner tag returns to the enclosing colour, not to the text's
        // own.
        var v = layout.Vertices;
        Assert.Equal(new Color32(255, 255, 255, 128), v[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 128), v[4].Color);
        Assert.Equal(new Color32(0, 0, 255, 128), v[8].Color);
        Assert.Equal(new Color32(255, 0, 0, 128), v[12].Color);
        // The line takes the height of its largest character.
        Assert.Equal(fixture.Font.LineHeight * 40, layout.Lines[0].Height, 3);
        // `Characters` also has entries for the characters of tags. "</size>" is seven long, which
        // makes the 'e' the eighth from the end. Its advance doubles because 40 is twice the
        // fixture's size of 20.
        var e = layout.Characters[^8];
        Assert.Equal(2 * fixture.Lay("e").Characters[0].Advance, e.Advance, 3);
    }

    [Fact]
    public void An_outline_and_a_shadow_draw_under_the_glyphs_which_come_last_unchanged()
    {
        using var fixture = new TextFixture();
        var settings = fixture.Settings() with
        {
            OutlineWidth = 2,
            OutlineColor = new Color(0, 0, 0, 1),
            ShadowColor = new Color(0, 0, 1, 0.5f),
            ShadowOffset = new Vector2(3, -4),
        };
        var layout = fixture.Lay("Ho", settings: settings);
        // Two glyphs in three layers make 6 quads, or 24 vertices: shadow 0 to 7, outline 8 to 15,
        // glyphs 16 to 23. What is drawn later covers what came before, so this order keeps the
        // glyphs on top.
        var mesh = new Vertex[layout.MeshQuadCount * 4];
        layout.WriteMesh(mesh);

        Assert.Equal(6, layout.MeshQuadCount);
        var shadow = mesh.AsSpan(0, 8);
        var outline = mesh.AsSpan(8, 8);
        Assert.True(layout.Vertices.SequenceEqual(mesh.AsSpan(16, 8)));
        for (var i = 0; i < 8; i++)
        {
            // The shadow is the outlined shape moved by the offset, not the bare glyph's, so it is
            // as wide as the outline.
            Assert.Equal(outline[i].Position + new Vector3(3, -4, 0), shadow[i].Position);
            Assert.Equal(new Color32(0, 0, 255, 128), shadow[i].Color);
            Assert.Equal(new Color32(0, 0, 0, 255), outline[i].Color);
        }
        // The outline's image reaches the outline width past the glyph's on every side.
        var glyph = layout.Vertices;
        Assert.Equal(glyph[0].Position.X - 2, outline[0].Position.X, 0.01f);
        Assert.Equal(glyph[2].Position.Y + 2, outline[2].Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Glyphs_are_drawn_at_the_pixel_size_of_the_screen_and_start_on_whole_pixels(float pixelsPerUnit)
    {
        using var fixture = new TextFixture();
        var settings = fixture.Settings(30) with { PixelsPerUnit = pixelsPerUnit };
        var layout = fixture.Lay("Wg中", settings: settings);

        var v = layout.Vertices;
        var atlas = fixture.Font.Atlas;
        for (var q = 0; q < layout.QuadCount; q++)
        {
            var quad = v.Slice(q * 4, 4);
            // The width in texture coordinates times the atlas width gives texels. At 2 pixels per
            // unit, a quad 10 units wide must span 20 texels, so the glyph image is made at twice
            // the size.
            var texels = (quad[1].Uv.X - quad[0].Uv.X) * atlas.Width;
            var units = quad[1].Position.X - quad[0].Position.X;
            // One texel for each screen pixel: no stretching, no blur.
            Assert.Equal(pixelsPerUnit, texels / units, 3);
            // Whole pixels are checked after scaling, because a corner may lie between units: 3.5
            // units at 2 pixels per unit is pixel 7.
            var corner = quad[0].Position * pixelsPerUnit;
            Assert.Equal(MathF.Round(corner.X), corner.X, 3);
            Assert.Equal(MathF.Round(corner.Y), corner.Y, 3);
        }
    }
}
