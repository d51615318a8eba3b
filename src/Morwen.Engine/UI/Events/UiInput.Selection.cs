using Morwen.Engine.Diagnostics;
using Morwen.Engine.Input;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

// The selected object: told it was selected and deselected, told each frame, and sent Enter and Escape.
public sealed partial class UiInput
{
    private readonly UiEvent selectionEvent;
    private SceneObject? selected;
    private bool changingSelection;

    /// <summary>The selected object (an input field being edited, the last pressed control); null for none.</summary>
    public SceneObject? Selected => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>Raised after the selection changed, with the newly selected object (null for none).</summary>
    public event Action<SceneObject?>? SelectionChanged;

    /// <summary>
    /// Deselects the current object and selects <paramref name="target"/> (null for none). A change asked
    /// for while a select or deselect handler runs is refused with a warning, so two handlers cannot loop.
    /// </summary>
    public void SetSelected(SceneObject? target)
    {
        if (target is { IsDestroyed: true })
            target = null;
        if (target == Selected)
            return;
        if (changingSelection)
        {
            Log.Warning($"selecting {target?.Name ?? "nothing"} while the selection changes; ignored");
            return;
        }
        changingSelection = true;
        try
        {
            var old = Selected;
            selected = target;
            UiEventRouting.Send(old, UiEventKind.Deselect, selectionEvent);
            UiEventRouting.Send(target, UiEventKind.Select, selectionEvent);
        }
        finally
        {
            changingSelection = false;
        }
        SelectionChanged?.Invoke(Selected);
    }

    private void UpdateSelected(InputState input)
    {
        if (Selected is not { } current)
            return;
        UiEventRouting.Send(current, UiEventKind.UpdateSelected, selectionEvent);
        if (!SendKeysToSelected || Selected is not { } after)
            return;
        if (input.WentDown(Key.Enter))
            UiEventRouting.Send(after, UiEventKind.Submit, selectionEvent);
        if (input.WentDown(Key.Escape) && Selected is { } still)
            UiEventRouting.Send(still, UiEventKind.Cancel, selectionEvent);
    }
}
