/*
 * Checks how TypedText cuts a string down to a number of visible characters, and how Tweens.Type
 * passes such cuts to a callback as game time advances. Set loads the text and decides whether
 * tags are markup; Typed and VisibleCount then answer for that text, and a second Set replaces it.
 * A label tag that is properly closed costs no characters and is kept whole in the cut, while
 * other angle brackets count as plain characters.
 */
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class TypedTextTests
{
    [Theory]
    [InlineData("<color=#ff0000>Hello</color> world", 3, "<color=#ff0000>Hel</color>")]
    [InlineData("<color=#ff0000>Hello</color> world", 7, "<color=#ff0000>Hello</color> w")]
    [InlineData("x<size=40>yz</size>", 1, "x<size=40></size>")]
    [InlineData("<size=40>open only", 3, "<si")]
    [InlineData("<b>not a label tag</b>", 3, "<b>")]
    [InlineData("a\U0001F600b", 2, "a\U0001F600")]
    [InlineData("<color=red unclosed", 4, "<col")]
    [InlineData("<<b>>", 2, "<<")]
    [InlineData("2 < 3 > 1", 5, "2 < 3")]
    public void Typing_keeps_tags_whole_and_counts_visible_characters(string text, int count, string expected)
    {
        var typed = new TypedText();
        typed.Set(text, richText: true);
        Assert.Equal(expected, typed.Typed(count));
        // Typing the full count must give back the source exactly, malformed tags included.
        Assert.Equal(text, typed.Typed(typed.VisibleCount));
    }

    [Fact]
    public void A_lone_surrogate_counts_as_one_character()
    {
        var typed = new TypedText();
        typed.Set("lone " + '\uD800' + " high", richText: true);
        // Five characters before the surrogate, the surrogate itself and five after it make 11.
        Assert.Equal(11, typed.VisibleCount);
        Assert.Equal("lone " + '\uD800', typed.Typed(6));
    }

    [Fact]
    public void Without_rich_text_tags_are_characters_and_scrambling_fills_the_rest()
    {
        var typed = new TypedText();
        typed.Set("<size=9>Hi</size>", richText: false);
        // The opening tag has 8 characters, the word 2 and the closing tag 7.
        Assert.Equal(17, typed.VisibleCount);
        Assert.Equal("<size", typed.Typed(5));

        typed.Set("<size=9>Hello</size>", richText: true);
        var scrambled = typed.Typed(2, ScrambleMode.Numerals);
        Assert.StartsWith("<size=9>He", scrambled);
        Assert.EndsWith("</size>", scrambled);
        // Three of the five letters are still untyped and become digits; the fourth digit is the 9
        // inside the tag.
        Assert.Equal(4, scrambled.Count(char.IsAsciiDigit));
        Assert.Equal("<size=9>Heqqq</size>", typed.Typed(2, ScrambleMode.Custom, "q"));
    }

    [Fact]
    public void A_text_tween_types_over_its_duration_and_survives_a_huge_text()
    {
        using var game = TestGame.Start(step: 0.25f);
        var shown = "";
        var writes = 0;
        Tweens.Type(
            t =>
            {
                shown = t;
                writes++;
            },
            "<color=red>Hello</color>!",
            1.5f
        );
        // Two steps of 0.25 s are a third of 1.5 s, so two of the six visible characters show.
        game.StepFrames(2);
        Assert.Equal("<color=red>He</color>", shown);
        game.StepFrames(4);
        Assert.Equal("<color=red>Hello</color>!", shown);
        Assert.Equal(6, writes);

        // The unclosed tag at the very end has no closing bracket to be found, so it counts as
        // text.
        var huge = new string('字', 100_000) + "<color=red";
        var last = "";
        Tweens.Type(t => last = t, huge, 0.5f, scramble: ScrambleMode.All);
        game.StepFrames(3);
        Assert.Equal(huge, last);
    }
}
