using System.Text;
using System.Text.RegularExpressions;
using Morwen.Engine.Text;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// A label that keeps Chinese and ASCII punctuation from starting a wrapped line: whenever it is marked for a
/// new mesh it lays its text out and, for each wrapped line that starts with such a character, pushes the last
/// character of the line before down with a full-width space (U+3000). The label never removes a space it
/// inserted.
/// </summary>
public partial class NetTextPro : UiText
{
    /// <summary>Insertions tried for one notice at most: a label too narrow to be helped stops here.</summary>
    public const int MaxInsertPasses = 64;

    /// <summary>The space that pushes a character to the next line: as wide as an ideograph.</summary>
    public const char PushSpace = '\u3000';

    /// <summary>
    /// The characters no wrapped line may begin with, as an alternation tested against one character. ； is
    /// listed twice and —— can never match a single character; both are kept as the scripts' texts know them.
    /// </summary>
    public string strRegex = LineStartPattern;

    /// <summary>Scratch of the explain mode's rewrite.</summary>
    public readonly StringBuilder MExplainText = new();

    /// <summary>The first source index of each laid-out line, as last read.</summary>
    public readonly List<int> MExpalinTextLine = [];

    /// <summary>The text being rewritten, reused.</summary>
    public readonly StringBuilder stringBuilder = new();

    private const string LineStartPattern = "！|？|，|。|《|》|（|）|\\(|\\)|：|“|‘|、|；|；|\\+|-|·|#|￥|”|【|】|/|——";

    private static readonly Regex LineStartRegex = new(LineStartPattern, RegexOptions.CultureInvariant);

    // Line starts already pushed once in this notice, as indices in the current text.
    private readonly List<int> tried = [];
    private bool fixing;
    private Regex compiled = LineStartRegex;
    private string? compiledFrom = LineStartPattern;

    /// <summary>Whether <paramref name="c"/> may not begin a wrapped line.</summary>
    public bool IsLineStartClass(char c)
    {
        if (!ReferenceEquals(compiledFrom, strRegex))
        {
            compiled = ReferenceEquals(strRegex, LineStartPattern)
                ? LineStartRegex
                : new Regex(strRegex ?? "", RegexOptions.CultureInvariant);
            compiledFrom = strRegex;
        }
        ReadOnlySpan<char> one = [c];
        return compiled.IsMatch(one);
    }

    public override void SetVerticesDirty()
    {
        // Setting the fixed text marks the label again; the loop below does the passes, not the nesting.
        if (!fixing)
        {
            fixing = true;
            try
            {
                PushLineStarts();
            }
            finally
            {
                fixing = false;
            }
        }
        base.SetVerticesDirty();
    }

    private void PushLineStarts()
    {
        tried.Clear();
        for (var pass = 0; pass < MaxInsertPasses; pass++)
        {
            var at = FirstPushablePosition();
            if (at < 0)
                return;
            stringBuilder.Clear().Append(Text).Insert(at, PushSpace);
            Text = stringBuilder.ToString();
        }
    }

    /// <summary>
    /// Where to insert for the earliest line (after the first) that starts with a class character not tried
    /// yet; -1 when there is none. Lines after a line feed gain nothing from a push and are passed over.
    /// </summary>
    private int FirstPushablePosition()
    {
        var text = Text;
        var lines = Layout.Lines;
        MExpalinTextLine.Clear();
        for (var line = 0; line < lines.Length; line++)
            MExpalinTextLine.Add(lines[line].StartIndex);
        for (var line = 1; line < MExpalinTextLine.Count; line++)
        {
            var p = MExpalinTextLine[line];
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
            return at;
        }
        return -1;
    }

    /// <summary>
    /// The index of the last shown character before <paramref name="p"/>, where the space goes in front of
    /// it: tags are stepped over and a surrogate pair is taken whole, so the space never lands inside either.
    /// -1 when nothing is shown before <paramref name="p"/>.
    /// </summary>
    internal static int PushedCharacter(string text, int p)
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
        const int longestTag = 64;
        var start = -1;
        for (var i = q; i >= 0 && q - i <= longestTag; i--)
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
        for (var i = Math.Max(q, start + 1); i < text.Length && i - start <= longestTag; i++)
        {
            if (text[i] == '>')
                return start;
            if (text[i] == '<')
                return -1;
        }
        return -1;
    }
}
