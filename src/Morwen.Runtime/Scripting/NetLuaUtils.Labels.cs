using Morwen.Engine.Scene;
using Morwen.Engine.Text;

namespace Morwen.Runtime.Scripting;

// Texts shown on labels, shortened to fit.
public static partial class NetLuaUtils
{
    /// <summary>An ideographic space, which indents a paragraph of Chinese text by one character.</summary>
    private const string IdeographicSpace = "\u3000";

    /// <summary>Shows the text shortened as <see cref="OnTitleSubstring"/> does and returns what the label shows.</summary>
    public static string OnSubstringTitle(UiText? label, string? textName, int length)
    {
        var shown = OnTitleSubstring(textName, length);
        if (!EngineObject.IsAlive(label))
            return shown;
        label.Text = shown;
        return label.Text;
    }

    /// <summary>
    /// Shows the text and drops last characters while the label is wider than <paramref name="length"/>, then adds
    /// "..." when anything was dropped. It stops at the empty text, however narrow the limit.
    /// </summary>
    public static void OnSubstringName(UiText? label, string? textName, float length)
    {
        if (!EngineObject.IsAlive(label))
            return;
        var text = textName ?? "";
        label.Text = text;
        var cut = text.Length;
        while (cut > 0 && label.PreferredWidth > length)
        {
            cut--;
            // Never leave half of a character that takes two code units.
            if (cut > 0 && char.IsHighSurrogate(text[cut - 1]))
                cut--;
            label.Text = text[..cut];
        }
        if (cut < text.Length)
            label.Text = text[..cut] + Ellipsis;
    }

    /// <summary>Shows <paramref name="value"/> after one ideographic space.</summary>
    public static void OnTextSpacing(UiText? label, string? value)
    {
        if (EngineObject.IsAlive(label))
            label.Text = IdeographicSpace + value;
    }
}
