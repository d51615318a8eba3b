namespace Morwen.Engine.UI.Events;

/// <summary>The events the UI input delivers; each has its own handler interface.</summary>
public enum UiEventKind
{
    Enter,
    Exit,
    Press,
    Release,
    Click,
    PotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
    Select,
    UpdateSelected,
    Deselect,
    Submit,
    Cancel,
}
