using System.Text;

namespace Morwen.Runtime.UI.Text;

// Chat rows keep punctuation off the start of wrapped lines as the punctuation-aware label does. Each full-width
// space pushed into the string shown is one more glyph, so the emoji and links after it move up by one.
public partial class NetEmojiText
{
    /// <summary>Whether punctuation is kept off the start of wrapped lines; off unless a view asks.</summary>
    public bool KeepLineStarts;

    private readonly LineStartPush push = new();
    private readonly StringBuilder pushBuilder = new();
    private readonly List<(int Glyph, EmojiInfo Info)> movedEmoji = [];
    private bool pushing;

    private void PushLineStarts()
    {
        if (pushing)
            return;
        pushing = true;
        try
        {
            push.Begin();
            for (var pass = 0; pass < LineStartPush.MaxInsertPasses; pass++)
            {
                var laidOut = Layout;
                var at = push.Next(Text, laidOut.Lines);
                if (at < 0)
                    return;
                var glyph = 0;
                foreach (var source in laidOut.QuadSources)
                    if (source < at)
                        glyph++;
                var (before, beforeShown) = (oText, Text);
                oText = pushBuilder.Clear().Append(Text).Insert(at, LineStartPush.PushSpace).ToString();
                Text = oText;
                // A space that leaves the punctuation at a line start would only grow the row at each redraw.
                if (push.PushFailed(Layout.Lines))
                {
                    (oText, Text) = (before, beforeShown);
                    push.Undo(at);
                    continue;
                }
                MoveGlyphsFrom(glyph);
            }
        }
        finally
        {
            pushing = false;
        }
    }

    // One glyph more before everything at or after glyph g.
    private void MoveGlyphsFrom(int g)
    {
        movedEmoji.Clear();
        foreach (var (key, info) in emojiDic)
            if (key >= g)
                movedEmoji.Add((key, info));
        foreach (var (key, _) in movedEmoji)
            emojiDic.Remove(key);
        foreach (var (key, info) in movedEmoji)
            emojiDic[key + 1] = info;
        var vertex = g * 4;
        foreach (var link in m_HrefInfos)
        {
            if (link.startIndex >= vertex)
                link.startIndex += 4;
            if (link.endIndex > vertex)
                link.endIndex += 4;
        }
    }
}
