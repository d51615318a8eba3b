namespace Morwen.Engine.Input;

/// <summary>
/// One thing the player did. Positions are window pixels with the origin at the bottom left; pointer 0 is the
/// mouse or the first finger.
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    int Pointer = 0,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    Vector2 Wheel = default,
    string? Text = null
)
{
    public static InputEvent Down(Vector2 position, int pointer = 0) =>
        new(InputEventKind.PointerDown, position, pointer);

    public static InputEvent Up(Vector2 position, int pointer = 0) => new(InputEventKind.PointerUp, position, pointer);

    public static InputEvent Move(Vector2 position, int pointer = 0) =>
        new(InputEventKind.PointerMove, position, pointer);

    public static InputEvent KeyPress(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputEventKind.KeyDown, Key: key, Modifiers: modifiers);

    public static InputEvent KeyRelease(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);
}
