using Morwen.Engine.Mathematics;
using Morwen.Engine.Text;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class TextLayoutLineTests
{
    private const string Ideographs = "一二三四五六七八九十";

    [Theory]
    // Latin breaks at the last space that keeps the line inside; spaces never start a line.
    [InlineData("aaa bbb ccc", "aaa bbb", new[] { 0, 8 })]
    [InlineData("aaa   bbb", "aaa bb", new[] { 0, 6 })]
    [InlineData("aaa aaa aaa", "aaa", new[] { 0, 4, 8 })]
    // A word wider than the line breaks between its letters.
    [InlineData("abcdefgh", "abc", new[] { 0, 3, 6 })]
    [InlineData("a abcdefgh", "abc", new[] { 0, 2, 5, 8 })]
    // Chinese breaks between any two characters, and between Chinese and Latin.
    [InlineData("一二三四五", "一二三", new[] { 0, 3 })]
    [InlineData("ab一二", "ab一", new[] { 0, 3 })]
    // Line feeds always break, and a last one opens an empty line.
    [InlineData("ab\ncd\n", "abcdefgh", new[] { 0, 3, 6 })]
    [InlineData("<color=red>aaa</color> aaa", "aaa", new[] { 0, 23 })]
    public void Lines_start_where_the_wrapping_rule_breaks(string text, string fitting, int[] starts)
    {
        using var fixture = new TextFixture();
        var width = fixture.WidthOf(fitting) + 0.5f;

        Assert.Equal(starts, TextFixture.LineStarts(fixture.Lay(text, width)));
    }

    [Fact]
    public void Chinese_punctuation_may_start_a_line_and_a_pushed_full_width_space_moves_the_last_character_down()
    {
        using var fixture = new TextFixture();
        var width = fixture.WidthOf(Ideographs) + 0.5f;

        // The engine wraps Chinese between any characters; keeping punctuation off a line start is done by
        // pushing the character before it down with U+3000, which is one ideograph wide.
        Assert.Equal([0, 10], TextFixture.LineStarts(fixture.Lay(Ideographs + "，", width)));
        var pushed = Ideographs.Insert(9, "\u3000") + "，";
        var layout = fixture.Lay(pushed, width);
        Assert.Equal([0, 10], TextFixture.LineStarts(layout));
        Assert.Equal('十', pushed[layout.Lines[1].StartIndex]);
        Assert.Equal(12, layout.QuadCount);
    }

    [Fact]
    public void Overflow_keeps_each_paragraph_on_one_line_and_the_preferred_size_is_known_at_once()
    {
        using var fixture = new TextFixture();
        var settings = fixture.Settings() with { Wrapping = TextWrapping.Overflow, LineSpacing = 2 };
        var layout = fixture.Lay("aaa bbb ccc\ndd", 10, settings);

        Assert.Equal([0, 12], TextFixture.LineStarts(layout));
        Assert.Equal(fixture.WidthOf("aaa bbb ccc"), layout.PreferredWidth, 3);
        // Spacing separates lines; the last line keeps its own height.
        var line = fixture.Font.LineHeight * TextFixture.Size;
        Assert.Equal(line * 2 + line, layout.PreferredHeight, 3);
    }

    [Fact]
    public void Truncation_drops_the_lines_that_do_not_fit_and_their_quads()
    {
        using var fixture = new TextFixture();
        var line = fixture.Font.LineHeight * TextFixture.Size;
        var settings = fixture.Settings() with { VerticalOverflow = TextVerticalOverflow.Truncate };
        var layout = fixture.Lay("ab\ncd\nef", settings: settings, height: line * 2.5f);

        Assert.Equal(2, layout.Lines.Length);
        Assert.Equal(6, layout.QuadCount);
        Assert.Equal(line * 3, layout.PreferredHeight, 3);
        Assert.Equal(-1, layout.Characters[7].Line);
    }

    // Box 200 x 100 at (10, 20). Expected: the line's left edge and top edge from the alignment.
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 1f)]
    [InlineData(TextAlignment.Top, 0.5f, 1f)]
    [InlineData(TextAlignment.TopRight, 1f, 1f)]
    [InlineData(TextAlignment.Left, 0f, 0.5f)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.Right, 1f, 0.5f)]
    [InlineData(TextAlignment.BottomLeft, 0f, 0f)]
    [InlineData(TextAlignment.Bottom, 0.5f, 0f)]
    [InlineData(TextAlignment.BottomRight, 1f, 0f)]
    public void Nine_alignments_place_the_lines_in_the_box(TextAlignment alignment, float across, float up)
    {
        using var fixture = new TextFixture();
        var layout = new TextLayout();
        var box = new Rect(10, 20, 200, 100);
        layout.Generate("Hi", fixture.Settings() with { Alignment = alignment }, box);

        var line = layout.Lines[0];
        var width = fixture.WidthOf("Hi");
        Assert.Equal(width, line.Width, 3);
        Assert.Equal(box.X + (box.Width - width) * across, layout.Characters[0].X, 3);
        Assert.Equal(box.Y + line.Height + (box.Height - line.Height) * up, line.Top, 3);
    }
}
