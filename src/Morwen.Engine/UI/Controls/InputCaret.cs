/*
 * Builds the caret graphic's mesh from the field's state each time the mesh is populated. An
 * unfocused field or a lost text leaves it empty; a selection takes the place of the caret, and
 * the caret appears only in the shown half of its blink. Positions come from the field's
 * CaretPlace or straight from the text's layout, and AddBand turns both into quads.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Draws an input field's caret, or its selection as one band per line, over the field's text. Its
/// rectangle matches the text's, so both share one local space. Made by the field; not hit by the pointer.
/// </summary>
public sealed class InputCaret : Graphic
{
    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; set; }

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        if (Field is not { IsDestroyed: false, IsFocused: true } field || !EngineObject.IsAlive(field.TextComponent))
            return;
        if (field.HasSelection)
            AddSelection(target, field);
        else if (field.CaretShown)
        {
            var (x, top, bottom) = field.CaretPlace(field.CaretPosition);
            // Centred on the character's edge: width 2 at x 10 covers 9 to 11. A negative width
            // counts as zero.
            var half = Math.Max(field.CaretWidth, 0) * 0.5f;
            AddBand(target, x - half, x + half, top, bottom, field.CaretColor);
        }
    }

    private static void AddSelection(UiMesh target, InputField field)
    {
        var characters = field.TextComponent!.Layout.Characters;
        var lines = field.TextComponent.Layout.Lines;
        var line = -1;
        float left = 0,
            right = 0;
        var end = Math.Min(field.SelectionEnd, characters.Length);
        for (var i = field.SelectionStart; i <= end; i++)
        {
            var next = i < end ? characters[i].Line : -2;
            if (next != line && line >= 0 && line < lines.Length)
                AddBand(
                    target,
                    left,
                    right,
                    lines[line].Top,
                    lines[line].Top - lines[line].Height,
                    field.SelectionColor
                );
            // A character with a negative line has no place in the layout, so it ends the band and
            // starts none.
            if (next < 0)
            {
                line = next;
                continue;
            }
            var c = characters[i];
            if (next != line)
            {
                line = next;
                left = c.X;
            }
            right = c.X + c.Advance;
        }
    }

    /// <summary>
    /// Y grows upward, so bottom is the smaller value; corners go round from the lower left.
    /// </summary>
    private static void AddBand(UiMesh target, float x0, float x1, float top, float bottom, Color color)
    {
        var c = color.ToColor32();
        target.AddQuad(
            new Vertex(new Vector3(x0, bottom, 0), Vector2.Zero, c),
            new Vertex(new Vector3(x1, bottom, 0), Vector2.Zero, c),
            new Vertex(new Vector3(x1, top, 0), Vector2.Zero, c),
            new Vertex(new Vector3(x0, top, 0), Vector2.Zero, c)
        );
    }
}
