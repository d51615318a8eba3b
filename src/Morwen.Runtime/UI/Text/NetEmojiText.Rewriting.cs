using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Morwen.Runtime.UI.Text;

// The rewrites of a source text, shared by every label and by scripts. The patterns run without
// backtracking, so a long line of unclosed tags from another player costs linear time, not a hang.
public partial class NetEmojiText
{
    private const RegexOptions PatternOptions =
        RegexOptions.Singleline | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking;

    /// <summary>An emoji code: letters and digits in square brackets.</summary>
    public static readonly Regex s_EmojiRegex = new(@"\[[a-z0-9A-Z]+\]", PatternOptions);

    /// <summary>A colour pair.</summary>
    public static readonly Regex s_QuadRegex = new(@"<color=([^>\n\s]+)>(.*?)(</color>)", PatternOptions);

    /// <summary>A size pair.</summary>
    public static readonly Regex s_SizeRegex = new(@"<size=([^>\n\s]+)>(.*?)(</size>)", PatternOptions);

    /// <summary>A size opening tag.</summary>
    public static readonly Regex s_sizeRegex = new(@"<size=([^>\n\s]+)>(.*?)", PatternOptions);

    /// <summary>A colour opening tag.</summary>
    public static readonly Regex s_quadRegex = new(@"<color=([^>\n\s]+)>(.*?)", PatternOptions);

    /// <summary>A link: group 1 its target, group 2 its shown text.</summary>
    public static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", PatternOptions);

    /// <summary>The targets found by the last <see cref="GetMultiHrefText"/>.</summary>
    public static readonly List<string> HrefTags = [];

    /// <summary>Scratch of every rewrite.</summary>
    public static readonly StringBuilder s_TextBuilder = new();

    private const string InnerText = "$2";

    private static Regex EmojiRegex => s_EmojiRegex;

    /// <summary>Every complete size pair replaced by its inner text.</summary>
    public static string GetSizeText(string? outputText) =>
        string.IsNullOrEmpty(outputText) ? "" : s_SizeRegex.Replace(outputText, InnerText);

    /// <summary>Every complete colour pair replaced by its inner text.</summary>
    public static string GetRichText(string? outputText) =>
        string.IsNullOrEmpty(outputText) ? "" : s_QuadRegex.Replace(outputText, InnerText);

    /// <summary>Every link replaced by its shown text.</summary>
    public static string GetHrefText(string? outputText) =>
        string.IsNullOrEmpty(outputText) ? "" : s_HrefRegex.Replace(outputText, InnerText);

    /// <summary>Every emoji code, known or not, replaced by <see cref="Tag"/>.</summary>
    public static string GetEmojiText(string? outputText) =>
        string.IsNullOrEmpty(outputText) ? "" : s_EmojiRegex.Replace(outputText, (Tag ?? "").Replace("$", "$$"));

    /// <summary>The targets of every link, in order, in the shared <see cref="HrefTags"/>.</summary>
    public static List<string> GetMultiHrefText(string? outputText)
    {
        HrefTags.Clear();
        if (string.IsNullOrEmpty(outputText))
            return HrefTags;
        for (var match = s_HrefRegex.Match(outputText); match.Success; match = match.NextMatch())
            HrefTags.Add(match.Groups[1].Value);
        return HrefTags;
    }

    /// <summary>
    /// Each link i replaced by tag[i] and its shown text. A text with more links than tags (chat input can
    /// hold any number) takes an empty tag for the links past the last.
    /// </summary>
    public static string ReplaceMultiHrefText(string? outputText, string?[]? tag)
    {
        if (string.IsNullOrEmpty(outputText))
            return "";
        var builder = s_TextBuilder.Clear();
        var last = 0;
        var i = 0;
        for (var match = s_HrefRegex.Match(outputText); match.Success; match = match.NextMatch(), i++)
        {
            builder.Append(outputText, last, match.Index - last);
            if (tag is not null && i < tag.Length)
                builder.Append(tag[i]);
            builder.Append(match.Groups[2].ValueSpan);
            last = match.Index + match.Length;
        }
        builder.Append(outputText, last, outputText.Length - last);
        return builder.ToString();
    }

    /// <summary>Each emoji code wrapped in a size pair of <paramref name="size"/>.</summary>
    public static string SettingEmojiTextSize(string? outputText, int size)
    {
        if (string.IsNullOrEmpty(outputText))
            return "";
        var builder = s_TextBuilder.Clear();
        var last = 0;
        foreach (var match in s_EmojiRegex.EnumerateMatches(outputText))
        {
            builder.Append(outputText, last, match.Index - last);
            builder.Append(CultureInfo.InvariantCulture, $"<size={size}>");
            builder.Append(outputText, match.Index, match.Length).Append("</size>");
            last = match.Index + match.Length;
        }
        builder.Append(outputText, last, outputText.Length - last);
        return builder.ToString();
    }

    /// <summary>
    /// The text before each code and the code without its brackets, run together (what follows the last code
    /// is dropped), read as an integer; 0 when that is not one.
    /// </summary>
    public static int GetEmojiToNum(string? outputText)
    {
        if (string.IsNullOrEmpty(outputText))
            return 0;
        var builder = s_TextBuilder.Clear();
        var last = 0;
        foreach (var match in s_EmojiRegex.EnumerateMatches(outputText))
        {
            builder.Append(outputText, last, match.Index - last);
            builder.Append(outputText, match.Index + 1, match.Length - 2);
            last = match.Index + match.Length;
        }
        return int.TryParse(builder.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// The text as the engine draws it for counting glyphs: colour and size pairs taken away down to the
    /// innermost, as the engine pairs them, so nested pairs count right too. Each pass removes at least one
    /// pair, so the passes end.
    /// </summary>
    private static string CountingText(string text)
    {
        var result = GetSizeText(GetRichText(text));
        while (true)
        {
            var next = GetSizeText(GetRichText(result));
            if (next.Length == result.Length)
                return result;
            result = next;
        }
    }

    /// <summary>
    /// Glyph quads that <paramref name="part"/> of a counting text makes: every unit but the space, each emoji
    /// code (known or not) counting as one, for the placeholder it becomes.
    /// </summary>
    private static int GlyphsOf(ReadOnlySpan<char> part)
    {
        var glyphs = 0;
        foreach (var c in part)
            if (c != ' ')
                glyphs++;
        foreach (var match in s_EmojiRegex.EnumerateMatches(part))
            glyphs -= match.Length - PlaceholderGlyphs;
        return glyphs;
    }

    // Placeholders of this many glyphs: the default tag's one character and a space.
    private const int PlaceholderGlyphs = 1;
}
