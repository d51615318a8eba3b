using Morwen.Runtime.UI.Text;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Labels;

public class NetTextProTests
{
    private const string Ten = "一二三四五六七八九十";

    private static string LineOf(NetTextPro label, int line)
    {
        var lines = label.Layout.Lines;
        var start = lines[line].StartIndex;
        var end = line + 1 < lines.Length ? lines[line + 1].StartIndex : label.Text.Length;
        return label.Text[start..end];
    }

    [Theory]
    // A comma that would start the second line takes the tenth ideograph down with it.
    [InlineData(Ten + "，", "一二三四五六七八九\u3000十，")]
    // Both wrapped lines would start with punctuation: the earlier is fixed first, then the later.
    [InlineData(Ten + "：一二三四五六七八。", "一二三四五六七八九\u3000十：一二三四五六七\u3000八。")]
    // The break falls before an ideograph: nothing to do.
    [InlineData(Ten + "一二三", Ten + "一二三")]
    // The break follows a line feed: a push cannot help, so the text is left alone.
    [InlineData("一二\n，三", "一二\n，三")]
    // The pushed character sits in a colour pair: the space goes before it, outside the tags.
    [InlineData("一二三四五六七八九<color=#ff0000>十</color>，", "一二三四五六七八九<color=#ff0000>\u3000十</color>，")]
    public void Punctuation_never_starts_a_wrapped_line(string given, string shown)
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var label = TextScene.Label<NetTextPro>(canvas, TextScene.Ideographs(10));

        label.Text = given;

        Assert.Equal(shown, label.Text);
        for (var line = 1; line < label.Layout.Lines.Length; line++)
        {
            var start = label.Layout.Lines[line].StartIndex;
            if (label.Text[start - 1] != '\n')
                Assert.False(label.IsLineStartClass(label.Text[start]), $"line {line} starts with {label.Text[start]}");
        }
    }

    [Fact]
    public void The_first_line_of_a_fixed_label_keeps_nine_ideographs_and_the_space()
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var label = TextScene.Label<NetTextPro>(canvas, TextScene.Ideographs(10));

        label.Text = Ten + "，";

        Assert.Equal(Ten[..9] + "\u3000", LineOf(label, 0));
        Assert.Equal("十，", LineOf(label, 1));
    }

    [Theory]
    // A label one ideograph wide: each push leaves punctuation at a line start again.
    [InlineData(1, "，，，，，，，，，，，，，，，，，，，，")]
    [InlineData(1, "一，二，三，四，五，六，七，八，九，十，")]
    // A long line of commas in a normal label.
    [InlineData(10, null)]
    public void A_label_that_cannot_be_fixed_stops_after_a_bounded_number_of_pushes(int ideographs, string? given)
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var label = TextScene.Label<NetTextPro>(canvas, TextScene.Ideographs(ideographs));
        given ??= new string('，', 5000);

        label.Text = given;
        game.Step();

        var inserted = label.Text.Length - given.Length;
        Assert.InRange(inserted, 0, NetTextPro.MaxInsertPasses);
        Assert.Equal(given, label.Text.Replace("\u3000", ""));
    }

    [Fact]
    public void A_label_that_cannot_be_fixed_keeps_its_text_through_later_redraws()
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        // One ideograph wide: the comma starts a line whatever is pushed before it.
        var label = TextScene.Label<NetTextPro>(canvas, TextScene.Ideographs(1));
        label.Text = "一，";

        // Each colour change asks for a new mesh; none may add spaces that help nothing.
        for (var i = 0; i < 20; i++)
            label.Color = i % 2 == 0 ? Morwen.Engine.Rendering.Color.Black : Morwen.Engine.Rendering.Color.White;

        Assert.Equal("一，", label.Text);
    }

    [Theory]
    // The character before the comma is a surrogate pair: the space goes before its first half.
    [InlineData(0x1F600)]
    // A lone low surrogate counts as a character of its own. (Texts are built here: an attribute's string
    // cannot carry a lone surrogate.)
    [InlineData(0xDE00)]
    public void A_push_never_splits_a_surrogate_pair(int lastShown)
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var shown = lastShown > char.MaxValue ? char.ConvertFromUtf32(lastShown) : ((char)lastShown).ToString();
        var given = Ten[..9] + shown + "，";
        // Exactly wide enough for the nine ideographs and the character before the comma, so the comma wraps.
        var font = Morwen.Engine.Text.Font.Default;
        var width = TextScene.Ideographs(9) + font.AdvanceOf(font.Resolve(lastShown)) * TextScene.FontSize;
        var label = TextScene.Label<NetTextPro>(canvas, width);

        label.Text = given;

        Assert.Equal(Ten[..9] + "\u3000" + shown + "，", label.Text);
    }

    [Fact]
    public void The_line_start_class_holds_the_twenty_four_characters()
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var label = TextScene.Label<NetTextPro>(canvas, 100);

        foreach (var c in "！？，。《》（）()：“‘、；+-·#￥”【】/")
            Assert.True(label.IsLineStartClass(c), c.ToString());
        foreach (var c in "一a —.")
            Assert.False(label.IsLineStartClass(c), c.ToString());
    }

    [Fact]
    public void The_explain_mode_breaks_another_label_with_a_line_feed_before_the_pushed_character()
    {
        var (game, canvas) = TextScene.Start();
        using var _ = game;
        var pro = TextScene.Label<NetTextPro>(canvas, 100);
        var other = TextScene.Label<Morwen.Engine.Text.UiText>(canvas, TextScene.Ideographs(10));

        game.Routines.Start(pro.IClearUpExplainMode(other, Ten + "，"));
        game.Step(0.1f);

        Assert.Equal("一二三四五六七八九\n十，", other.Text);
        Assert.Equal('十', other.Text[other.Layout.Lines[1].StartIndex]);
    }
}
