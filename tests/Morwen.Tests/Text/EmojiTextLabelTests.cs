/*
 * Drives a live emoji label through parsing, layout, drawing and clicks. Setting text turns emoji
 * codes into a placeholder glyph and links into their shown text, and records where each one sits
 * in emojiDic and m_HrefInfos. Those positions count glyphs that are drawn, not characters. Link
 * boxes, emoji quads and underlines depend on layout, so tests step the game before reading them.
 * Underline objects are borrowed from the shared NetEmojiLinePool and must go back to it.
 */
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.UI.Text;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Labels;

public class EmojiTextLabelTests
{
    private static readonly EmojiInfo Smile = new()
    {
        x = 0.5f,
        y = 0.25f,
        size = 0.25f,
    };

    private static (TestGame Game, NetEmojiText Label) Start(float width = 400, float height = 200)
    {
        var (game, canvas) = TextScene.Start();
        // The index is static and knows only [e01]; any other code in these tests has no picture.
        // The line pool is filled here as well, because underlined labels draw from it.
        NetEmojiText.EmojiIndex = new() { ["[e01]"] = Smile };
        NetSingle.GetSingle<NetEmojiLinePool>()!.OnInit();
        return (game, TextScene.Label<NetEmojiText>(canvas, width, height));
    }

    /// <summary>
    /// The expected key is the glyph number. In "ab[e01]cd", a is 0 and b is 1, so the emoji is 2.
    /// In the coloured row a is 0 and the placeholder of [x9] is 1, so the emoji is again 2.
    /// </summary>
    [Theory]
    [InlineData("ab[e01]cd", "ab我 cd", 2)]
    // The space makes no glyph.
    [InlineData("a b[e01]", "a b我 ", 2)]
    // Colour pairs, nested ones too, make none either; an unknown code still takes one glyph.
    [InlineData(
        "<color=red>a<color=#00ff00>[x9]</color></color>[e01]",
        "<color=red>a<color=#00ff00>我 </color></color>我 ",
        2
    )]
    public void An_emoji_sits_on_the_glyph_of_its_placeholder(string source, string shown, int glyph)
    {
        var (game, label) = Start();
        using var _ = game;

        label.text = source;

        Assert.Equal(shown, label.text);
        Assert.Equal([glyph], label.emojiDic.Keys);
        Assert.Equal(1, label.emojiDic[glyph].len);
    }

    [Fact]
    public void The_emoji_count_reads_the_string_shown_in_which_set_codes_are_already_replaced()
    {
        var (game, label) = Start();
        using var _ = game;

        label.text = "[e01][e01]";
        // Through text the codes have already become placeholders, so none are left to count. The
        // string given to Text below keeps its codes, and there [zz] is not counted.
        Assert.Equal(0, label.GetEmojiNum());

        label.Text = "<color=red>[e01]</color> [e01] [zz]";
        Assert.Equal(2, label.GetEmojiNum());
    }

    [Fact]
    public void A_links_glyph_range_skips_spaces_and_counts_an_emoji_as_one()
    {
        var (game, label) = Start();
        using var _ = game;

        label.text = "x <a href=id7>go on</a>";
        Assert.Equal("x go on", label.text);
        var link = Assert.Single(label.m_HrefInfos);
        // A link's range is in vertices, four to a glyph: from the first glyph * 4 to the glyph
        // after the last * 4 + 1. Here x is glyph 0 and "goon" are 1 to 4, which gives 4 and 5 * 4
        // + 1 = 21.
        Assert.Equal(("id7", 4, 21), (link.name, link.startIndex, link.endIndex));

        label.text = "[e01] <a href=p>a[e01]</a>";
        link = Assert.Single(label.m_HrefInfos);
        // The leading emoji is glyph 0, a is 1 and the inner emoji is 2, so the range runs from 1
        // * 4 to 3 * 4 + 1.
        Assert.Equal((4, 4 * 3 + 1), (link.startIndex, link.endIndex));
    }

    [Fact]
    public void The_same_source_is_not_parsed_again_and_an_empty_one_removes_every_link()
    {
        var (game, label) = Start();
        using var _ = game;
        label.text = "<a href=x>go</a>";
        var record = label.m_HrefInfos[0];

        // UnderText with an unchanged source only switches underlining on. The link record must be
        // the same object, which shows that no second parse took place.
        label.UnderText = "<a href=x>go</a>";
        Assert.Same(record, Assert.Single(label.m_HrefInfos));
        Assert.True(label.under);

        label.text = "";
        Assert.Empty(label.m_HrefInfos);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void An_emoji_quad_is_a_square_as_high_as_its_glyph_cut_from_the_inset_cell()
    {
        var (game, label) = Start();
        using var _ = game;
        label.text = "a[e01]";
        game.Step();

        // Vertices 4 to 7 belong to glyph 1, the placeholder after "a".
        var glyph = label.Layout.Vertices.Slice(4, 4);
        var quad = label.EmojiQuads;
        Assert.Equal(4, quad.Count);
        // The side is the glyph's height and is used for the width too, so the emoji stays square
        // whatever the placeholder's width.
        var side = glyph[3].Position.Y - glyph[0].Position.Y;
        Assert.Equal(glyph[0].Position, quad[0].Position);
        Assert.Equal(glyph[0].Position.X + side, quad[1].Position.X, 4);
        Assert.Equal(glyph[0].Position.X + side, quad[2].Position.X, 4);
        // The inset is 1/64 of the cell: 0.25 / 64 = 0.00390625 on each side. The cell spans 0.5
        // to 0.75 across and 0.25 to 0.5 in y, and the quad samples just inside it.
        var m = Smile.size / 64;
        Assert.Equal(new Vector2(0.5f + m, 0.25f + m), quad[0].Uv2);
        Assert.Equal(new Vector2(0.75f - m, 0.5f - m), quad[2].Uv2);
        // The placeholder's own glyph is drawn clear under the emoji layer.
        var drawn = label.Mesh.GetVertex(4);
        Assert.Equal(0, drawn.Color.A);
    }

    [Fact]
    public void A_link_over_two_lines_gets_two_underlines_at_its_own_lines()
    {
        // A tall label with a centred pivot: the first line sits far above the font size.
        var (game, label) = Start(width: TextScene.Ideographs(6), height: 400);
        using var _ = game;

        // Six ideographs fit on a line, so the link breaks after its third character: 四五六 on the
        // first line and 七八 on the second, one box for each.
        label.UnderText = "一二三<a href=far>四五六七八</a>";
        game.Step();
        game.Step();

        var link = label.m_HrefInfos[0];
        Assert.Equal(2, link.boxes.Count);
        var underlines = label.Underlines;
        Assert.Equal(2, underlines.Count);
        Assert.Equal(link.boxes[0].YMin, underlines[0].yMin, 3);
        Assert.Equal(link.boxes[1].YMin, underlines[1].yMin, 3);
        // Checks the setup itself: if the first line were not this high, an underline placed by
        // the font size alone could pass the comparison above.
        Assert.True(link.boxes[0].YMin > TextScene.FontSize * 3, "the first line is high in the label");
        Assert.Equal(2, label.m_Line.Count);
        // The pooled line objects must hang under this label, so that they move with it and are
        // destroyed with it.
        foreach (var line in label.m_Line)
            Assert.Same(label.Rect, line.Rect.Parent);
    }

    [Fact]
    public void Underlines_come_from_the_pool_and_go_back_once_each_when_the_text_changes_or_goes()
    {
        var (game, label) = Start();
        using var _ = game;
        var pool = NetSingle.GetSingle<NetEmojiLinePool>()!;
        Assert.Equal(NetEmojiLinePool.InitialLines, pool.LinePool.Count);

        label.UnderText = "<a href=1>one</a> <a href=2>two</a>";
        game.Step();
        game.Step();
        // Two links on one line need two line objects, taken from the idle ones.
        Assert.Equal(NetEmojiLinePool.InitialLines - 2, pool.LinePool.Count);
        var line = label.m_Line.Peek();

        label.UnderText = "plain";
        Assert.Equal(NetEmojiLinePool.InitialLines, pool.LinePool.Count);
        // This line is already back in the pool. Pushing it again must not store it twice, or two
        // labels could later be given the same object.
        pool.Push(line);
        Assert.Equal(NetEmojiLinePool.InitialLines, pool.LinePool.Count);

        label.UnderText = "<a href=3>three</a>";
        game.Step();
        game.Step();
        // Children go before their parent, so the line under a destroyed text goes with it; the pool makes more
        // when it runs short and holds no dead line.
        label.SceneObject.Destroy();
        game.Step();
        // One line was lent to the destroyed label and died with it, so the pool is one short. It
        // must hold no reference to the dead line.
        Assert.Equal(NetEmojiLinePool.InitialLines - 1, pool.LinePool.Count);
        Assert.All(pool.LinePool, idle => Assert.True(Morwen.Engine.Scene.EngineObject.IsAlive(idle.Rect)));
    }

    [Fact]
    public void Boxes_on_one_line_share_the_lowest_underline_of_that_line()
    {
        var (game, label) = Start();
        using var _ = game;

        // "g" and "p" reach lower than "a": they stay in the box of their line.
        label.UnderText = "<a href=1>a gap</a> <a href=2>x</a>";
        game.Step();
        game.Step();

        Assert.Single(label.m_HrefInfos[0].boxes);

        // Works out the expected height separately: the lowest bottom edge among the boxes of both
        // links. Boxes without area are left out, as they cover no text.
        var lowest = float.MaxValue;
        foreach (var link in label.m_HrefInfos)
        foreach (var box in link.boxes)
            if (box.Width > 0 && box.Height > 0)
                lowest = MathF.Min(lowest, box.YMin);
        Assert.NotEmpty(label.Underlines);
        foreach (var underline in label.Underlines)
            Assert.Equal(lowest, underline.yMin, 3);
    }

    [Fact]
    public void A_chat_row_keeps_punctuation_off_a_line_start_and_moves_its_emoji_and_links_along()
    {
        var (game, label) = Start(width: TextScene.Ideographs(10));
        using var _ = game;
        label.KeepLineStarts = true;

        label.text = "一二三四五六七八九十，[e01]<a href=x>go</a>";

        // The comma is the eleventh character and would open the second line. A full-width space
        // before 十 fills the first line, so 十 moves down and the comma follows it.
        Assert.Equal("一二三四五六七八九\u3000十，我 go", label.text);
        Assert.Equal([12], label.emojiDic.Keys);
        var link = Assert.Single(label.m_HrefInfos);
        // The inserted space counts as a glyph: nine ideographs, the space, 十 and the comma are 0
        // to 11, the emoji is 12 and "go" is 13 and 14.
        Assert.Equal((13 * 4, 15 * 4 + 1), (link.startIndex, link.endIndex));
        Assert.Equal('十', label.text[label.Layout.Lines[1].StartIndex]);
    }

    [Fact]
    public void A_chat_row_too_narrow_to_help_keeps_its_text_and_emoji_through_redraws()
    {
        // With one ideograph to a line the comma starts a line whatever is inserted, so the text
        // has to be left alone.
        var (game, label) = Start(width: TextScene.Ideographs(1));
        using var _ = game;
        label.KeepLineStarts = true;

        label.text = "一，[e01]";
        // Each change of colour asks for a redraw. If padding were added at each one, the text
        // would grow and the emoji would slide off glyph 2.
        for (var i = 0; i < 10; i++)
            label.Color = i % 2 == 0 ? Morwen.Engine.Rendering.Color.Black : Morwen.Engine.Rendering.Color.White;

        Assert.Equal("一，我 ", label.text);
        Assert.Equal([2], label.emojiDic.Keys);
    }

    [Fact]
    public void A_click_on_a_link_tells_the_click_then_the_target_and_a_miss_tells_null()
    {
        var (game, label) = Start();
        using var _ = game;
        var heard = new List<string>();
        label.onClick = () => heard.Add("click");
        label.onHrefClick = target => heard.Add("link " + target);
        label.onNotHrefClick = target => heard.Add("miss " + (target ?? "null"));
        label.text = "read <a href=rules>the rules</a>";
        game.Step();
        var box = label.m_HrefInfos[0].boxes[0];
        var centre = new Vector2(500, 250);

        // Boxes are relative to the label, so the label's centre on the screen is added to get the
        // point to click.
        game.Click(centre + box.Center);
        game.Step();
        // Far enough right to miss the link but still on the label, because the plain click must
        // be heard as well. A miss passes null as its target.
        game.Click(centre + new Vector2(box.XMax + 150, box.Center.Y));
        game.Step();

        Assert.Equal(["click", "link rules", "click", "miss null"], heard);
    }

    // Built in code, not in attributes: an attribute's string cannot carry a lone surrogate.
    public static readonly TheoryData<string> HostileLines =
    [
        "<color=red>unclosed <size=40>tags [e01]",
        "<color=red><color=blue><color=green>deep</color></color></color> [e01]",
        "[nope] [e01] [e0",
        "<a href=x>open link [e01]",
        "</a> stray <a href=>empty</a> <a href=y></a>",
        "lone \uD83D and \uDE00 halves [e01] <a href=s>\uDE00\uD83D</a>",
        "<a href=<a href=x>>nested</a></a>",
    ];

    [Theory]
    [MemberData(nameof(HostileLines))]
    public void Hostile_chat_lines_show_without_harm(string source)
    {
        var (game, label) = Start();
        using var _ = game;

        label.UnderText = source;
        game.Step();
        game.Step();

        // Every emoji still sits on the glyph of a placeholder.
        var sources = label.Layout.QuadSources;
        // The keys are glyph numbers; QuadSources turns each one into an index in the shown text,
        // which must hold the placeholder's first character. A key that has slipped would fail
        // here.
        foreach (var (g, _) in label.emojiDic)
        {
            Assert.InRange(g, 0, sources.Length - 1);
            Assert.Equal(NetEmojiText.Tag[0], label.text[sources[g]]);
        }
        game.AssertNoErrors();
    }

    [Fact]
    public void A_very_long_line_of_unclosed_tags_and_codes_shows_without_harm()
    {
        var (game, label) = Start();
        using var _ = game;
        // 34 characters repeated 2000 times, or 68,000, without one closing tag. No link is ever
        // completed, so none is recorded, while all 2000 emoji are still found.
        var source = string.Concat(Enumerable.Repeat("<color=red><a href=x>[e01]<size=3>", 2000));

        label.UnderText = source;
        game.Step();

        Assert.Empty(label.m_HrefInfos);
        Assert.Equal(2000, label.emojiDic.Count);
        game.AssertNoErrors();
    }
}
