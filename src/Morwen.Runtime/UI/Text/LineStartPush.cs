using System.Text.RegularExpressions;
using Morwen.Engine.Text;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// Finds where a full-width space keeps punctuation from starting a wrapped line: before the last shown
/// character of the line above, so that character goes down with the punctuation. Each line start is tried
/// once per fix, lines after a line feed are passed over (a push cannot help them), and the space never lands
/// inside a tag or between the halves of a surrogate pair.
/// </summary>
public sealed class LineStartPush
{
    /// <summary>Insertions tried for one fix at most: a label too narrow to be helped stops here.</summary>
    public const int MaxInsertPasses = 64;

    /// <summary>The space that pushes a character to the next line: as wide as an ideograph.</summary>
    public const char PushSpace = '\u3000';

    /// <summary>
    /// The characters no wrapped line may begin with, as an alternation tested against one character. ； is
    /// listed twice and —— can never match a single character; both are kept as the scripts' texts know them.
    /// </summary>
    public const string LineStartPattern = "！|？|，|。|《|》|（|）|\\(|\\)|：|“|‘|、|；|；|\\+|-|·|#|￥|”|【|】|/|——";

    /// <summary>The longest run between angle brackets taken for a tag.</summary>
    private const int LongestTag = 64;

    private static readonly Regex LineStartRegex = new(LineStartPattern, RegexOptions.CultureInvariant);

    // Line starts already pushed in this fix, as indices in the current text.
    private readonly List<int> tried = [];

    // Index of the character the last push was for, in the text with the space.
    private int pushedStart = -1;
    private Regex compiled = LineStartRegex;
    private string? compiledFrom = LineStartPattern;

    /// <summary>The pattern of the class; a label may set its own.</summary>
    public string Pattern { get; set; } = LineStartPattern;

    public bool IsLineStartClass(char c)
    {
        if (!ReferenceEquals(compiledFrom, Pattern))
        {
            compiled = ReferenceEquals(Pattern, LineStartPattern)
                ? LineStartRegex
                : new Regex(Pattern ?? "", RegexOptions.CultureInvariant);
            compiledFrom = Pattern;
        }
        ReadOnlySpan<char> one = [c];
        return compiled.IsMatch(one);
    }

    /// <summary>
    /// Whether the character the last push was for still begins a line once the text with the space is laid
    /// out: the push helped nothing (a label too narrow for the pair), and the caller takes it back.
    /// </summary>
    public bool PushFailed(ReadOnlySpan<TextLine> lines)
    {
        for (var line = 1; line < lines.Length; line++)
            if (lines[line].StartIndex == pushedStart)
                return true;
        return false;
    }

    /// <summary>Takes back the space put at <paramref name="at"/>; its line start stays tried.</summary>
    public void Undo(int at)
    {
        for (var i = 0; i < tried.Count; i++)
            if (tried[i] > at)
                tried[i]--;
    }

    /// <summary>Starts a fix: every line start may be tried again.</summary>
    public void Begin() => tried.Clear();

    /// <summary>
    /// Where to insert the space for the earliest line (after the first) that starts with a class character
    /// not tried yet in this fix; -1 when there is none. The caller inserts it there and lays out again.
    /// </summary>
    public int Next(string text, ReadOnlySpan<TextLine> lines, List<int>? lineStarts = null)
    {
        lineStarts?.Clear();
        if (lineStarts is not null)
            foreach (var line in lines)
                lineStarts.Add(line.StartIndex);
        for (var line = 1; line < lines.Length; line++)
        {
            var p = lines[line].StartIndex;
            if (p < 1 || p >= text.Length || text[p - 1] == '\n' || tried.Contains(p))
                continue;
            if (!IsLineStartClass(text[p]))
                continue;
            var at = PushedCharacter(text, p);
            if (at < 0)
                continue;
            tried.Add(p);
            for (var i = 0; i < tried.Count; i++)
                if (tried[i] >= at)
                    tried[i]++;
            pushedStart = p + 1;
            return at;
        }
        return -1;
    }

    /// <summary>
    /// The index of the last shown character before <paramref name="p"/>, in front of which the space goes:
    /// tags are stepped over and a surrogate pair is taken whole. -1 when nothing is shown before it.
    /// </summary>
    public static int PushedCharacter(string text, int p)
    {
        var q = p - 1;
        while (q >= 0)
        {
            var tagStart = TagStartHolding(text, q);
            if (tagStart >= 0)
            {
                q = tagStart - 1;
                continue;
            }
            if (q > 0 && char.IsLowSurrogate(text[q]) && char.IsHighSurrogate(text[q - 1]))
                return q - 1;
            return text[q] == '\n' ? -1 : q;
        }
        return -1;
    }

    // The '<' of a run "<...>" (no angle bracket inside, not too long) that holds position q, or -1.
    private static int TagStartHolding(string text, int q)
    {
        var start = -1;
        for (var i = q; i >= 0 && q - i <= LongestTag; i--)
        {
            if (text[i] == '<')
            {
                start = i;
                break;
            }
            if (text[i] == '>' && i != q)
                return -1;
        }
        if (start < 0)
            return -1;
        for (var i = Math.Max(q, start + 1); i < text.Length && i - start <= LongestTag; i++)
        {
            if (text[i] == '>')
                return start;
            if (text[i] == '<')
                return -1;
        }
        return -1;
    }
}
