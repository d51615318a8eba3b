using Morwen.Engine.Mathematics;
using Morwen.Engine.Text;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class TextLayoutReuseTests
{
    // A text laid out again in the same layout: its line feed or tab sits where the last text had a glyph.
    [Theory]
    [InlineData("7664\n2054", "0\n2618")]
    [InlineData("abcd", "a\tb")]
    public void A_layout_reused_for_a_new_text_draws_exactly_what_a_fresh_one_draws(string before, string after)
    {
        using var fixture = new TextFixture();
        var area = new Rect(0, -1000, 1000, 1000);
        var reused = new TextLayout();
        reused.Generate(before, fixture.Settings(), area);
        reused.Generate(after, fixture.Settings(), area);
        var fresh = fixture.Lay(after);

        Assert.Equal(fresh.Vertices.ToArray(), reused.Vertices.ToArray());
    }
}
