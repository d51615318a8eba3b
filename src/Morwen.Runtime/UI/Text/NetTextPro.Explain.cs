using System.Collections;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.UI.Text;

// The explain mode: a routine that breaks another label's text with line feeds instead of spaces, so that
// no wrapped line starts with punctuation. Nothing in the runtime starts it; scripts may.
public partial class NetTextPro
{
    /// <summary>Seconds the label is given to lay the text out before its lines are read.</summary>
    public const float ExplainLayoutWait = 0.005f;

    /// <summary>
    /// Sets <paramref name="text"/> on <paramref name="component"/>, waits for its layout, then before each
    /// wrapped line that starts with punctuation puts a line feed in front of the character before it (or
    /// takes out a line feed already there). Positions are read from the text as it was set while the rewrite
    /// grows, so an insertion early in a long text can shift later ones; a failure ends the walk and is logged.
    /// </summary>
    public IEnumerator IClearUpExplainMode(UiText? component, string? text)
    {
        if (component is null || component.IsDestroyed)
            yield break;
        component.Text = text ?? "";
        yield return new WaitSeconds(ExplainLayoutWait);
        if (component.IsDestroyed)
            yield break;
        var source = component.Text;
        MExpalinTextLine.Clear();
        foreach (var line in component.Layout.Lines)
            MExpalinTextLine.Add(line.StartIndex);
        MExplainText.Clear().Append(source);
        try
        {
            for (var line = 1; line < MExpalinTextLine.Count; line++)
            for (var j = MExpalinTextLine[line] - 1; ; j--)
            {
                if (!IsLineStartClass(source[j + 1]) || j <= 1)
                    break;
                if (source[j] == '\n')
                    MExplainText.Remove(j, 1);
                else
                    MExplainText.Insert(j, '\n');
            }
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error(e.Message);
        }
        catch (IndexOutOfRangeException e)
        {
            Log.Error(e.Message);
        }
        component.Text = MExplainText.ToString();
    }
}
