namespace Morwen.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Text typed or composed by an input method, as UTF-16.</summary>
    Text,
    FocusGained,
    FocusLost,
    Resized,
    Quit,
}
