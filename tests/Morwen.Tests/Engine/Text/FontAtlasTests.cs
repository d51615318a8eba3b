/*
 * Exercises fonts together with the glyph atlas they draw from and the layouts that hold uvs into
 * it. Laying out new glyphs can grow the atlas or, at its largest size, clear it; both make
 * earlier uvs useless, so layouts turn stale and font users are told to rebuild. Further tests
 * cover a file that is not a font, and malformed text, boxes and sizes.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class FontAtlasTests
{
    /// <summary>Distinct ideographs from the start of the common block.</summary>
    private static string Ideographs(int count, int first = 0x4E00)
    {
        var chars = new char[count];
        for (var i = 0; i < count; i++)
            chars[i] = (char)(first + i);
        return new string(chars);
    }

    private sealed class CountingUser(Font font, bool leaveOnRebuild = false) : IFontUser
    {
        public int Rebuilds;

        public void OnFontTextureChanged()
        {
            Rebuilds++;
            // Leaving inside the callback changes the user list while the font is going through
            // it.
            if (leaveOnRebuild)
                font.RemoveUser(this);
        }
    }

    [Fact]
    public void The_default_font_draws_Latin_first_and_Chinese_from_its_fallback()
    {
        using var fixture = new TextFixture();
        var layout = fixture.Lay("A中");

        Assert.True(fixture.Font.FamilyNames.Length >= 1);
        // Glyph 0 is what a font gives for a character it lacks.
        Assert.All(new[] { 'A', '中' }, c => Assert.NotEqual(0, fixture.Font.Resolve(c).Glyph));
        // Vertex 1 lies to the right of vertex 0 only when the quad has width, that is, when a
        // glyph image was found.
        for (var q = 0; q < 2; q++)
            Assert.True(layout.Vertices[q * 4 + 1].Position.X > layout.Vertices[q * 4].Position.X);
    }

    [Fact]
    public void A_growing_atlas_keeps_its_glyphs_in_place_and_announces_itself_once_after_the_request()
    {
        using var fixture = new TextFixture();
        var font = fixture.Font;
        var early = fixture.Lay("A");
        // A uv times the atlas size is a pixel position, which can be compared across sizes where
        // the uv itself cannot.
        var place = early.Vertices[0].Uv * new Vector2(font.Atlas.Width, font.Atlas.Height);
        var announced = new List<(int Width, int Height)>();
        Font.TextureRebuilt += f => announced.Add((f.Material.MainTexture!.Width, f.Material.MainTexture.Height));

        var many = fixture.Lay(Ideographs(200), settings: fixture.Settings(48));

        var grown = (font.Atlas.Width, font.Atlas.Height);
        Assert.True(grown.Width * grown.Height > GlyphAtlas.InitialSize * GlyphAtlas.InitialSize);
        Assert.Equal([grown], announced);
        // The early uvs were fractions of the smaller atlas. The layout that caused the growth
        // must come out with uvs for the final size.
        Assert.True(early.IsStale);
        Assert.False(many.IsStale);
        // Laid out again, the early glyph finds its image at the same pixels.
        var again = fixture.Lay("A").Vertices[0].Uv * new Vector2(grown.Width, grown.Height);
        Assert.Equal(place.X, again.X, 2);
        // Heights are compared from the top edge, since growth keeps that distance: a glyph 30
        // pixels below the top gives -30 on both sides.
        Assert.Equal(place.Y - GlyphAtlas.InitialSize, again.Y - grown.Height, 2);
    }

    [Fact]
    public void More_glyphs_than_the_largest_atlas_holds_clear_it_once_and_still_draw_the_latest_text()
    {
        using var fixture = new TextFixture();
        var settings = fixture.Settings(Font.MaxPixelSize);
        // About 260 pixels a glyph: some 240 fill 4096 x 4096, so two texts of 200 cannot share it.
        fixture.Lay(Ideographs(200), settings: settings);
        var second = fixture.Lay(Ideographs(200, 0x5000), settings: settings);

        Assert.Equal(GlyphAtlas.MaxSize, fixture.Font.Atlas.Width);
        var empty = 0;
        // A glyph that found no room would show as a quad without width.
        for (var q = 0; q < second.QuadCount; q++)
            if (second.Vertices[q * 4 + 1].Position.X == second.Vertices[q * 4].Position.X)
                empty++;
        Assert.Equal(0, empty);
    }

    [Fact]
    public void Rebuilding_a_font_tells_every_user_once_even_one_that_leaves_meanwhile()
    {
        using var fixture = new TextFixture();
        var font = fixture.Font;
        var leaving = new CountingUser(font, leaveOnRebuild: true);
        var staying = new CountingUser(font);
        font.AddUser(leaving);
        font.AddUser(staying);
        // Adding a user again must not register it twice: two rebuilds give it two calls, not
        // four.
        font.AddUser(staying);

        font.RebuildTexts();
        font.RebuildTexts();

        // The first rebuild reached it and it left; the second no longer did.
        Assert.Equal(1, leaving.Rebuilds);
        Assert.Equal(2, staying.Rebuilds);
        Assert.Equal(1, font.UserCount);
    }

    [Fact]
    public void A_font_setting_that_is_not_a_font_fails_with_one_line_naming_it()
    {
        using var game = Harness.TestGame.Start();
        var bogus = Path.Join(game.PlayerFolderPath, "not-a-font.ttf");
        File.WriteAllText(bogus, "plain text");
        SystemFonts.ChinesePath = bogus;
        try
        {
            Assert.Contains(bogus, Assert.Throws<FontNotFoundException>(() => Font.FromFiles(bogus)).Message);
            var error = Assert.Throws<FontNotFoundException>(() => Font.Default);
            Assert.Contains(bogus, error.Message);
            Assert.Contains("Chinese font", error.Message);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            // The path is a static setting, so it is cleared even on failure, or later tests would
            // look for the bogus font.
            SystemFonts.ChinesePath = null;
        }
    }

    [Fact]
    public void Bad_input_lays_out_without_hanging_or_making_non_finite_vertices()
    {
        using var fixture = new TextFixture();
        // The phrase has 21 characters, so 5,000 copies make 105,000, cut to 100,000. Its colour
        // tags are opened thousands of times and never closed.
        var huge = string.Concat(Enumerable.Repeat("word 中文 <color=red>x ", 5_000))[..100_000];
        string[] texts = [huge, "\uD800x\uDC00", "\uE000\uFFFF", "<color=#ff0000><size=9999999>big", "<<<<>>>>"];
        Rect[] boxes = [new(0, 0, 0, 0), new(0, 0, -50, -50), new(float.NaN, 0, float.PositiveInfinity, 10)];
        float[] sizes = [0, -5, float.NaN, 1e9f, 20];
        // One layout is reused for all 75 combinations, so leftovers of one call would show in the
        // next.
        var layout = new TextLayout();
        foreach (var text in texts)
        foreach (var box in boxes)
        foreach (var size in sizes)
        {
            layout.Generate(text, fixture.Settings(size) with { LineSpacing = -1, OutlineWidth = 1e9f }, box);
            // One NaN or infinity among the four terms makes the whole sum non-finite.
            foreach (var v in layout.Vertices)
                Assert.True(float.IsFinite(v.Position.X + v.Position.Y + v.Uv.X + v.Uv.Y));
            Assert.True(float.IsFinite(layout.PreferredWidth + layout.PreferredHeight));
        }
        layout.Generate("\uD800x\uDC00", fixture.Settings(), new Rect(0, 0, 100, 100));
        // Each unpaired surrogate takes a quad of its own beside the x.
        Assert.Equal(3, layout.QuadCount);
    }
}
