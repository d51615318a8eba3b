/*
 * Checks the label's static text helpers, which take a string and return a rewritten string, a
 * list or a number, so no game or canvas is started. The size, colour and link helpers strip
 * complete tag pairs and keep the inner text. Others put tags before links, replace or wrap emoji
 * codes, or read a code as a number. The last test parses the tab-separated emoji table under a
 * culture with swapped separators.
 */
using System.Globalization;
using Morwen.Runtime.UI.Text;

namespace Morwen.Tests.Labels;

public class EmojiTextRewritingTests
{
    /// <summary>
    /// Only complete pairs are stripped: the closed size=30 pair goes, while size=9 is never closed
    /// and stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("a<size=30>b</size>c<size=9>d", "abc<size=9>d")]
    [InlineData("", "")]
    public void Size_pairs_give_way_to_their_inner_text(string given, string expected) =>
        Assert.Equal(expected, NetEmojiText.GetSizeText(given));

    [Theory]
    [InlineData("<color=#ff0000>red</color> and <color=blue>blue</color>", "red and blue")]
    // Only complete pairs go; an unclosed tag stays as text.
    [InlineData("<color=red>never closed", "<color=red>never closed")]
    public void Colour_pairs_give_way_to_their_inner_text(string given, string expected) =>
        Assert.Equal(expected, NetEmojiText.GetRichText(given));

    [Fact]
    public void Links_give_way_to_their_shown_text_and_their_targets_are_listed_in_order()
    {
        const string text = "see <a href=id7>the map</a> or <a href=shop>the shop</a>";

        Assert.Equal("see the map or the shop", NetEmojiText.GetHrefText(text));
        Assert.Equal(["id7", "shop"], NetEmojiText.GetMultiHrefText(text));
        // Null text gives an empty list, so callers can loop over the result without a check.
        Assert.Empty(NetEmojiText.GetMultiHrefText(null));
    }

    /// <summary>
    /// Tags are matched to links by position. With one tag the first link takes it and the second
    /// keeps only its shown text; a null array works like an empty one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "[1]", "[2]" }, "[1]one [2]two")]
    // More links than tags (a chat line holds any number): the links past the last tag take none.
    [InlineData(new[] { "[1]" }, "[1]one two")]
    [InlineData(null, "one two")]
    public void Each_link_is_replaced_by_its_tag_and_its_shown_text(string[]? tags, string expected) =>
        Assert.Equal(expected, NetEmojiText.ReplaceMultiHrefText("<a href=a>one</a> <a href=b>two</a>", tags));

    [Fact]
    public void Emoji_codes_become_the_placeholder_or_a_size_pair()
    {
        // Each code becomes 我 and a space. The hyphen keeps [e-1] from being read as a code, so
        // that text stays as it is.
        Assert.Equal("a我 b我 ", NetEmojiText.GetEmojiText("a[e01]b[zz9]"));
        // Here the code itself is kept and only wrapped, so it can still be turned into an emoji
        // later.
        Assert.Equal("a<size=40>[e01]</size>b", NetEmojiText.SettingEmojiTextSize("a[e01]b", 40));
        Assert.Equal("a[e-1]", NetEmojiText.GetEmojiText("a[e-1]"));
    }

    /// <summary>
    /// Digits are joined across brackets, so [1][0][5] gives 105, but those after the last bracket
    /// are dropped: 1[2]3 gives 12. Text that does not form a number gives 0, with no exception.
    /// </summary>
    [Theory]
    [InlineData("[12]", 12)]
    [InlineData("1[2]3", 12)]
    [InlineData("[1][0][5]", 105)]
    [InlineData("a[1]", 0)]
    [InlineData("no code", 0)]
    [InlineData("", 0)]
    public void Emoji_codes_read_as_a_number(string given, int expected) =>
        Assert.Equal(expected, NetEmojiText.GetEmojiToNum(given));

    [Fact]
    public void The_emoji_table_is_read_with_the_invariant_culture_whatever_the_players_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture that writes decimals with a comma and groups with a point.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture the point only groups digits, so 0.25 would not be read as a quarter
        // if the parser used the player's culture.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var table = new Dictionary<string, EmojiInfo>();
            // Of these lines only smile and wink are usable. The header, the blank line, the row
            // with three fields and the row with "one" for a number must be skipped without
            // stopping the read.
            NetEmojiText.ReadEmojiTable(
                "name\tcode\tfile\tx\ty\tsize\n"
                    + "smile\t[e01]\tsmile.svg\t0.25\t0.5\t0.125\r\n"
                    + "\n"
                    + "short\t[e02]\tx\n"
                    + "bad\t[e03]\tx\tone\t0\t0.1\n"
                    + "wink\t[e04]\twink.svg\t0.5\t0\t0.125\n",
                table
            );

            Assert.Equal(["[e01]", "[e04]"], table.Keys.Order());
            // The smile line ends in a carriage return and newline, so the size, its last field,
            // also shows that the carriage return does no harm.
            Assert.Equal(
                new EmojiInfo
                {
                    x = 0.25f,
                    y = 0.5f,
                    size = 0.125f,
                },
                table["[e01]"]
            );
        }
        finally
        {
            // The current culture outlives the test on this thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
