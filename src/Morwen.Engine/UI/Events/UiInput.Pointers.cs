using Morwen.Engine.Input;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

// Each pointer in a frame: its record brought up to date from one raycast, then its events in order.
public sealed partial class UiInput
{
    private readonly PointerEvent?[] pointers;
    private readonly List<SceneObject> chainScratch = [];

    /// <summary>The record of a pointer, or null before the pointer was first seen.</summary>
    public PointerEvent? PointerRecord(int pointerId) =>
        (uint)pointerId < (uint)pointers.Length ? pointers[pointerId] : null;

    /// <summary>True when pointer 0 (or any held pointer) is over something the raycast hits.</summary>
    public bool IsPointerOverUi(int pointerId = 0) => PointerRecord(pointerId)?.CurrentHit.IsValid ?? false;

    private void ProcessPointer(int id, InputState input)
    {
        ref readonly var state = ref input.Pointer(id);
        var e = pointers[id];
        // The mouse hovers; other pointers are fingers that exist only while they touch.
        var touching = state.IsHeld || state.WentDown || state.WentUp;
        if (!state.IsKnown || (id != 0 && !touching && (e is null || e.Hovered.Count == 0)))
            return;
        e ??= pointers[id] = new PointerEvent(this, id) { Position = state.Position };
        e.Delta = state.Position - e.Position;
        e.Position = state.Position;
        e.ScrollDelta = id == 0 ? input.Wheel : Vector2.Zero;
        var found = hits[id];
        Raycast(state.Position, found);
        e.CurrentHit = found.Count > 0 ? found[0] : default;
        var over = e.CurrentHit.Object;

        UpdateHover(e, over);
        if (state.WentDown)
            Press(e, over, state.PressPosition);
        // Held for part of this frame at least: a move just before the release still drags.
        e.IsHeld = e.IsHeld || state.WentDown || state.IsHeld;
        if (e.Pressed is not null || e.Dragged is not null)
            DragStep(e);
        if (state.WentUp)
        {
            e.IsHeld = false;
            Release(e, over, drop: true);
            if (id != 0)
                UpdateHover(e, null);
        }
        e.IsHeld = state.IsHeld;
        if (e.ScrollDelta != Vector2.Zero)
            UiEventRouting.Bubble(over, UiEventKind.Scroll, e);
    }

    private void Press(PointerEvent e, SceneObject? over, Vector2 pressPosition)
    {
        e.EligibleForClick = true;
        e.Dragging = false;
        e.UseDragThreshold = true;
        e.PressPosition = pressPosition;
        e.PressHit = e.CurrentHit;
        e.IsHeld = true;
        // Pressing anything that does not take the selection drops it.
        if (UiEventRouting.FindHandler(over, UiEventKind.Select) != Selected)
            SetSelected(null);
        var pressed = UiEventRouting.Bubble(over, UiEventKind.Press, e);
        pressed ??= UiEventRouting.FindHandler(over, UiEventKind.Click);
        var now = Now;
        if (pressed is not null && pressed == e.Pressed && now - e.ClickTime < MultiClickSeconds)
            e.ClickCount++;
        else
            e.ClickCount = 1;
        e.ClickTime = now;
        e.Pressed = pressed;
        e.RawPressed = over;
        e.Dragged = UiEventRouting.FindHandler(over, UiEventKind.Drag);
        if (e.Dragged is not null)
            UiEventRouting.Send(e.Dragged, UiEventKind.PotentialDrag, e);
    }

    private void DragStep(PointerEvent e)
    {
        if (e.Dragged is null || !e.IsHeld)
            return;
        var began = false;
        if (!e.Dragging)
        {
            var threshold = DragThreshold;
            var moved = (e.Position - e.PressPosition).LengthSquared() >= threshold * threshold;
            if (!moved && e.UseDragThreshold)
                return;
            UiEventRouting.Send(e.Dragged, UiEventKind.BeginDrag, e);
            e.Dragging = true;
            began = true;
        }
        // A drag takes the press from a different press handler: its release comes now, and no click.
        if (e.Pressed is not null && e.Pressed != e.Dragged)
        {
            UiEventRouting.Send(e.Pressed, UiEventKind.Release, e);
            e.EligibleForClick = false;
            e.Pressed = null;
            e.RawPressed = null;
        }
        if ((began || e.IsMoving) && e.Dragged is not null)
            UiEventRouting.Send(e.Dragged, UiEventKind.Drag, e);
    }

    private void Release(PointerEvent e, SceneObject? over, bool drop)
    {
        var pressed = e.Pressed;
        UiEventRouting.Send(pressed, UiEventKind.Release, e);
        var clickHandler = UiEventRouting.FindHandler(over, UiEventKind.Click);
        if (pressed is not null && pressed == clickHandler && e.EligibleForClick)
            UiEventRouting.Send(pressed, UiEventKind.Click, e);
        else if (drop && e.Dragging && e.Dragged is not null)
            UiEventRouting.Bubble(over, UiEventKind.Drop, e);
        if (e.Dragging && e.Dragged is not null)
            UiEventRouting.Send(e.Dragged, UiEventKind.EndDrag, e);
        e.EligibleForClick = false;
        e.Pressed = null;
        e.RawPressed = null;
        e.Dragged = null;
        e.Dragging = false;
    }

    // Exit for every object the pointer left and enter for every one it came over, innermost first, below
    // the nearest object they share.
    private void UpdateHover(PointerEvent e, SceneObject? over)
    {
        var hovered = e.Hovered;
        if (over is null)
        {
            if (hovered.Count == 0)
                return;
        }
        else if (hovered.Count > 0 && hovered[0] == over)
            return;
        chainScratch.Clear();
        for (Transform? t = over?.Transform; t is not null; t = t.Parent)
            chainScratch.Add(t.SceneObject);
        for (var i = 0; i < hovered.Count; i++)
        {
            if (chainScratch.Contains(hovered[i]))
                break;
            UiEventRouting.Send(hovered[i], UiEventKind.Exit, e);
        }
        for (var i = 0; i < chainScratch.Count; i++)
        {
            if (hovered.Contains(chainScratch[i]))
                break;
            UiEventRouting.Send(chainScratch[i], UiEventKind.Enter, e);
        }
        hovered.Clear();
        hovered.AddRange(chainScratch);
        chainScratch.Clear();
    }

    // With the focus gone, no release will come for what is held: presses and drags end now, where they are.
    private void LetGoOfPointers()
    {
        for (var i = 0; i < pointers.Length; i++)
            if (pointers[i] is { } e && (e.Pressed is not null || e.Dragged is not null))
            {
                e.EligibleForClick = false;
                Release(e, e.CurrentHit.Object, drop: false);
                e.IsHeld = false;
            }
    }

    private void ForgetDestroyed()
    {
        for (var i = 0; i < pointers.Length; i++)
        {
            var e = pointers[i];
            if (e is null)
                continue;
            if (e.Pressed is { IsDestroyed: true })
                e.Pressed = null;
            if (e.RawPressed is { IsDestroyed: true })
                e.RawPressed = null;
            if (e.Dragged is { IsDestroyed: true })
            {
                e.Dragged = null;
                e.Dragging = false;
            }
            e.Hovered.RemoveAll(static o => o.IsDestroyed);
        }
        if (Selected is { IsDestroyed: true })
            selected = null;
    }
}
