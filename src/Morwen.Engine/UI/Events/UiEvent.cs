using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// What an event handler is told: the input that sent it. A handler may mark the event used so that the
/// controls after it leave it alone. Pointer events carry more (see <see cref="PointerEvent"/>).
/// </summary>
public class UiEvent
{
    public UiEvent(UiInput input) => Input = input;

    /// <summary>The input of the world the event belongs to.</summary>
    public UiInput Input { get; }

    /// <summary>Set by a handler that has dealt with the event; cleared before each delivery.</summary>
    public bool Used { get; set; }

    /// <summary>The object selected when the event was sent.</summary>
    public SceneObject? Selected => Input.Selected;

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
