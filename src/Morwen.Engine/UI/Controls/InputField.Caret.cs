/*
 * Translates between text indices and places in the text's local space, using the lines and
 * characters of the text component's layout. Presses and drags go through IndexAt to an index and
 * on to MoveCaret, while CaretPlace goes the other way for InputCaret to draw. The Home, End, Up
 * and Down keys use LineStart, LineEnd and LineAbove in a multi-line field. Blink and EnsureCaret
 * look after the separate graphic that shows the result.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

// Where the caret is: index to place and place to index, from the text's layout; the pointer moves it.
public sealed partial class InputField
{
    private InputCaret? caretGraphic;
    private bool caretShown = true;

    /// <summary>Whether the caret shows at this moment of its blink.</summary>
    internal bool CaretShown => focused && caretShown;

    /// <summary>
    /// The base goes first because it may select the field, and focus is read after that. The caret
    /// and the anchor both land on the pressed index, which gives a following drag its fixed end.
    /// </summary>
    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        if (focused && IndexAt(e.Position, e.PressCamera) is { } index)
            MoveCaret(index, extend: false);
    }

    public void OnBeginDrag(PointerEvent e) => OnDrag(e);

    /// <summary>
    /// Moves the caret but keeps the anchor, so the selection spans from the press to the pointer.
    /// A point that gives no index leaves both alone.
    /// </summary>
    public void OnDrag(PointerEvent e)
    {
        if (focused && IndexAt(e.Position, e.PressCamera) is { } index)
            MoveCaret(index, extend: true);
    }

    /// <summary>
    /// Nothing is left to do: the last OnDrag already placed the caret.
    /// </summary>
    public void OnEndDrag(PointerEvent e) { }

    /// <summary>The caret's place in the text's local space: x, and the top and bottom of its line.</summary>
    internal (float X, float Top, float Bottom) CaretPlace(int index)
    {
        var label = TextComponent!;
        var layout = label.Layout;
        var lines = layout.Lines;
        var characters = layout.Characters;
        var line = LineOf(index, characters);
        // Normally the left edge of the character at the index. Past the end it is the right edge
        // of the last character, unless the text is empty or ends in a newline, when the caret
        // stands where an empty line would start.
        var x =
            index < characters.Length && characters[index].Line >= 0 ? characters[index].X
            : characters.Length > 0 && text[^1] != '\n' ? characters[^1].X + characters[^1].Advance
            : EmptyLineX(label);
        if (line < lines.Length)
            return (x, lines[line].Top, lines[line].Top - lines[line].Height);
        // A line that has nothing on it yet: below the last one, or the first of an empty text.
        var height = label.FontSize * Math.Max(label.LineSpacing, 0);
        var top = lines.Length > 0 ? lines[^1].Top - lines[^1].Height : EmptyTextTop(label, height);
        return (x, top, top - height);
    }

    private int LineOf(int index, ReadOnlySpan<TextCharacter> characters)
    {
        if (characters.Length == 0)
            return 0;
        if (index < characters.Length && characters[index].Line >= 0)
            return characters[index].Line;
        var last = characters[^1].Line;
        return text[^1] == '\n' ? last + 1 : last;
    }

    private int LineStart(int index)
    {
        var layout = TextComponent?.Layout;
        if (layout is null)
            return 0;
        var line = LineOf(index, layout.Characters);
        // On a trailing line the layout does not hold, the index is already its start.
        return line < layout.Lines.Length ? layout.Lines[line].StartIndex : index;
    }

    private int LineEnd(int index)
    {
        var layout = TextComponent?.Layout;
        if (layout is null)
            return text.Length;
        return EndOfLine(LineOf(index, layout.Characters), layout.Lines);
    }

    private int EndOfLine(int line, ReadOnlySpan<TextLine> lines)
    {
        var end = line + 1 < lines.Length ? lines[line + 1].StartIndex : text.Length;
        return end > 0 && end <= text.Length && text[end - 1] == '\n' && line + 1 < lines.Length ? end - 1 : end;
    }

    /// <summary>
    /// Direction is -1 for up and 1 for down. Moving past the first or last line goes to the start
    /// or end of the text; otherwise the caret's present x is looked up on the target line.
    /// </summary>
    private int LineAbove(int index, int direction)
    {
        if (TextComponent is null)
            return index;
        var layout = TextComponent.Layout;
        var target = LineOf(index, layout.Characters) + direction;
        if (target < 0)
            return 0;
        if (target >= layout.Lines.Length)
            return text.Length;
        return IndexOnLine(target, CaretPlace(index).X, layout);
    }

    private int IndexOnLine(int line, float x, TextLayout layout)
    {
        var characters = layout.Characters;
        var lines = layout.Lines;
        var end = EndOfLine(line, lines);
        // The middle of each character decides the side: with X 10 and advance 8, x 13 gives the
        // index before it and x 15 goes on to the next. Beyond the last middle the line's end is
        // returned.
        for (var i = lines[line].StartIndex; i < end && i < characters.Length; i++)
            if (x < characters[i].X + characters[i].Advance * 0.5f)
                return i;
        return end;
    }

    /// <summary>The index nearest a screen point, or null when the text is not under it.</summary>
    private int? IndexAt(Vector2 screenPoint, Rendering.Camera? camera)
    {
        if (
            !EngineObject.IsAlive(TextComponent)
            || !TextComponent.Rect.ScreenPointToLocal(screenPoint, camera, out var local)
        )
            return null;
        var layout = TextComponent.Layout;
        var lines = layout.Lines;
        if (lines.Length == 0)
            return text.Length;
        // Lines run from top to bottom, so the first one whose bottom is at or below the point is
        // taken. A point above the text gives the first line, one below it the last.
        var line = lines.Length - 1;
        for (var i = 0; i < lines.Length; i++)
            if (local.Y >= lines[i].Top - lines[i].Height)
            {
                line = i;
                break;
            }
        return IndexOnLine(line, local.X, layout);
    }

    /// <summary>
    /// With no character to measure from, the text's alignment gives the x: centre, right edge or
    /// left edge of its rectangle.
    /// </summary>
    private static float EmptyLineX(UiText label)
    {
        var r = label.Rect.Rect;
        return label.Alignment switch
        {
            TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => r.Center.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => r.XMax,
            _ => r.XMin,
        };
    }

    /// <summary>
    /// Places one line of the given height as the alignment would: centred on y 0 with height 20,
    /// its top is at 10.
    /// </summary>
    private static float EmptyTextTop(UiText label, float height)
    {
        var r = label.Rect.Rect;
        return label.Alignment switch
        {
            TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => r.Center.Y + height * 0.5f,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => r.YMin + height,
            _ => r.YMax,
        };
    }

    private void Blink()
    {
        var shown = true;
        if (CaretBlinkRate > 0 && float.IsFinite(CaretBlinkRate))
        {
            // The rate is in blinks per second, shown for the first half of each: at rate 2, 0.6
            // seconds give phase 1.2 and show it, 0.8 give 1.6 and hide it. A zero, negative or
            // non-finite rate keeps it steady.
            var phase = (Timing.Clock.Current.UnscaledTime - blinkStart) * CaretBlinkRate;
            shown = phase - MathF.Floor(phase) < 0.5f;
        }
        if (shown == caretShown)
            return;
        caretShown = shown;
        // The mesh is rebuilt for a blink only when the shown state flips, not on each call.
        caretGraphic?.SetVerticesDirty();
    }

    // The caret and selection draw from a graphic of their own over the text, made when first needed.
    private void EnsureCaret()
    {
        // A living caret is kept only while it sits under the present text, so changing
        // TextComponent leads to another one.
        if (
            !EngineObject.IsAlive(TextComponent)
            || (caretGraphic is { IsDestroyed: false } && caretGraphic.Transform.Parent == TextComponent.Transform)
        )
            return;
        // A copy of a field brings its caret along: take that one rather than making a second.
        if (TextComponent.SceneObject.GetComponentInChildren<InputCaret>(includeInactive: true) is { } copied)
        {
            caretGraphic = copied;
            copied.Field = this;
            return;
        }
        var obj = new SceneObject("Caret", SceneObject.World);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(TextComponent.Transform, keepWorld: false);
        // Filling the text's rectangle with the same pivot makes both local spaces agree, so
        // CaretPlace's numbers can be drawn unconverted.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.Pivot = TextComponent.Rect.Pivot;
        rect.AnchoredPosition = Vector2.Zero;
        caretGraphic = obj.AddComponent<InputCaret>();
        // Pointer hits pass through the caret to what lies under it.
        caretGraphic.RaycastTarget = false;
        caretGraphic.Field = this;
    }
}
