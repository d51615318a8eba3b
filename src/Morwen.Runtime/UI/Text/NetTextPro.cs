using System.Text;
using Morwen.Engine.Text;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// A label that keeps Chinese and ASCII punctuation from starting a wrapped line: whenever it is marked for a
/// new mesh it lays its text out and, for each wrapped line that starts with such a character, pushes the last
/// character of the line before down with a full-width space (U+3000). A space that leaves the punctuation at
/// a line start is taken back at once; spaces already in a text are never removed.
/// </summary>
public partial class NetTextPro : UiText
{
    /// <summary>Insertions tried for one notice at most: a label too narrow to be helped stops here.</summary>
    public const int MaxInsertPasses = LineStartPush.MaxInsertPasses;

    /// <summary>The characters no wrapped line may begin with, as an alternation tested against one character.</summary>
    public string strRegex = LineStartPush.LineStartPattern;

    /// <summary>Scratch of the explain mode's rewrite.</summary>
    public readonly StringBuilder MExplainText = new();

    /// <summary>The first source index of each laid-out line, as last read.</summary>
    public readonly List<int> MExpalinTextLine = [];

    /// <summary>The text being rewritten, reused.</summary>
    public readonly StringBuilder stringBuilder = new();

    private readonly LineStartPush push = new();
    private bool fixing;

    /// <summary>Whether <paramref name="c"/> may not begin a wrapped line.</summary>
    public bool IsLineStartClass(char c)
    {
        push.Pattern = strRegex;
        return push.IsLineStartClass(c);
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
        push.Pattern = strRegex;
        push.Begin();
        for (var pass = 0; pass < MaxInsertPasses; pass++)
        {
            var at = push.Next(Text, Layout.Lines, MExpalinTextLine);
            if (at < 0)
                return;
            var before = Text;
            stringBuilder.Clear().Append(before).Insert(at, LineStartPush.PushSpace);
            Text = stringBuilder.ToString();
            // A space that leaves the punctuation at a line start would only grow the text at each redraw.
            if (push.PushFailed(Layout.Lines))
            {
                Text = before;
                push.Undo(at);
            }
        }
    }
}
