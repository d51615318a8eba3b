using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// The record of one pointer, kept for the pointer's life and brought up to date every frame before any event
/// is delivered, also while it is held: where it is and how far it moved, where it went down, what it
/// pressed and drags, the clicks so far, and this frame's raycast.
/// </summary>
public sealed class PointerEvent : UiEvent
{
    internal readonly List<SceneObject> Hovered = [];

    public PointerEvent(UiInput input, int pointerId)
        : base(input) => PointerId = pointerId;

    /// <summary>0 for the mouse or the first finger.</summary>
    public int PointerId { get; }

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer last went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Held at the end of this frame.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>The object that took the press (a press or click handler); null when none did.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer when it went down, whether it handled the press or not.</summary>
    public SceneObject? RawPressed { get; internal set; }

    /// <summary>The drag handler of the press; it gets the drag once the pointer moves past the threshold.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>The nearest enter handler under the pointer (the innermost object the pointer is over).</summary>
    public SceneObject? Entered => Hovered.Count > 0 ? Hovered[0] : null;

    public bool Dragging { get; internal set; }

    /// <summary>False once the pointer has dragged: the release will be no click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a drag needs the pointer to move past the input's threshold; handlers may clear it.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Clicks in a row on one object, each within <see cref="UiInput.MultiClickSeconds"/>.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled game time of the last press, seconds.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>This frame's topmost hit; not valid when nothing is under the pointer.</summary>
    public PointerHit CurrentHit { get; internal set; }

    /// <summary>The topmost hit of the frame the pointer went down.</summary>
    public PointerHit PressHit { get; internal set; }

    /// <summary>The camera of the press's hit, with which handlers convert the pointer; null over the screen.</summary>
    public Rendering.Camera? PressCamera => PressHit.Camera;

    /// <summary>The camera of this frame's hit; null over the screen.</summary>
    public Rendering.Camera? EnterCamera => CurrentHit.Camera;

    /// <summary>Every hit of this frame's raycast, topmost first.</summary>
    public IReadOnlyList<PointerHit> Hits => Input.HitsOf(PointerId);

    public bool IsMoving => Delta != Vector2.Zero;

    public override string ToString() =>
        $"pointer {PointerId} at {Position}, pressed {Pressed?.Name ?? "none"}, dragging {Dragging}";
}
