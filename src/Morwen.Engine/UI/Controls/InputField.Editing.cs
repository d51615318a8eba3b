using Morwen.Engine.Input;
using Morwen.Engine.Timing;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

// Keys and typed text while the field is edited, read in the order they happened this frame.
public sealed partial class InputField
{
    /// <summary>Reads this frame's keys and typed text; the input calls it while the field is selected.</summary>
    public void OnUpdateSelected(UiEvent e)
    {
        if (!focused)
            return;
        var events = GameLoop.Current.InputState.Events;
        for (var i = 0; i < events.Count && focused; i++)
        {
            var input = events[i];
            if (input.Kind == InputEventKind.Text && input.Text is { Length: > 0 } typed)
                Insert(typed);
            else if (input.Kind == InputEventKind.KeyDown)
                KeyDown(input.Key, input.Modifiers);
        }
    }

    private void KeyDown(Key key, KeyModifiers modifiers)
    {
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var command = (modifiers & (KeyModifiers.Control | KeyModifiers.Command)) != 0;
        switch (key)
        {
            case Key.A when command:
                SelectAll();
                break;
            case Key.C when command:
                Copy();
                break;
            case Key.X when command:
                Copy();
                if (!IsMasked)
                    DeleteSelectionOr(0);
                break;
            case Key.V when command:
                Insert(GameLoop.Current.Host.Clipboard ?? "");
                break;
            case Key.Backspace:
                DeleteSelectionOr(-1);
                break;
            case Key.Delete:
                DeleteSelectionOr(1);
                break;
            case Key.Left:
                MoveCaret(HasSelection && !shift ? SelectionStart : Step(caret, -1), shift);
                break;
            case Key.Right:
                MoveCaret(HasSelection && !shift ? SelectionEnd : Step(caret, 1), shift);
                break;
            case Key.Home:
                MoveCaret(command || !MultiLine ? 0 : LineStart(caret), shift);
                break;
            case Key.End:
                MoveCaret(command || !MultiLine ? text.Length : LineEnd(caret), shift);
                break;
            case Key.Up:
                MoveCaret(MultiLine ? LineAbove(caret, -1) : 0, shift);
                break;
            case Key.Down:
                MoveCaret(MultiLine ? LineAbove(caret, 1) : text.Length, shift);
                break;
            case Key.Enter:
                Enter();
                break;
            case Key.Escape:
                // Escape gives the edit up: the text goes back to what it was when the edit began. The
                // field takes the key, so it does not also close the window the field is in.
                GameLoop.Current.InputState.Claim(Key.Escape);
                SetText(textAtStart, notify: true);
                DeactivateField();
                break;
        }
    }

    private void Enter()
    {
        if (LineType == InputLineType.MultiLineNewline)
        {
            Insert("\n");
            return;
        }
        Submitted.Invoke(text);
        DeactivateField();
    }

    private void Copy()
    {
        // A password never leaves the field.
        if (HasSelection && !IsMasked)
            GameLoop.Current.Host.Clipboard = text.Substring(SelectionStart, SelectionEnd - SelectionStart);
    }

    /// <summary>Deletes the selection, or else one character before (-1) or after (1) the caret.</summary>
    private void DeleteSelectionOr(int direction)
    {
        if (ReadOnly)
            return;
        var start = SelectionStart;
        var end = SelectionEnd;
        if (start == end)
        {
            if (direction == 0)
                return;
            if (direction < 0)
                start = Step(caret, -1);
            else
                end = Step(caret, 1);
        }
        if (start == end)
            return;
        Replace(string.Concat(text.AsSpan(0, start), text.AsSpan(end)), start);
    }

    // One character further, a surrogate pair counting as one.
    private int Step(int index, int direction)
    {
        var next = Math.Clamp(index + direction, 0, text.Length);
        if (next > 0 && next < text.Length && char.IsLowSurrogate(text[next]) && char.IsHighSurrogate(text[next - 1]))
            next += direction;
        return Math.Clamp(next, 0, text.Length);
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
            anchor = caret;
        CaretMoved();
    }

    // The new text with the caret after what was put in; the text goes through no further filter.
    private void Replace(string next, int caretIndex)
    {
        caret = anchor = Math.Clamp(caretIndex, 0, next.Length);
        if (next == text)
        {
            CaretMoved();
            return;
        }
        text = next;
        ShowText();
        ValueChanged.Invoke(text);
    }
}
