using Morwen.Engine.Input;
using Morwen.Engine.Mathematics;
using SDL;

namespace Morwen.Desktop.Input;

/// <summary>
/// Turns SDL events into the engine's input events. SDL reports the mouse in window points from the top left;
/// the engine wants drawable pixels from the bottom left, so positions are scaled by the pixel density and
/// flipped. Only the left button is a pointer: the game is made for touch screens.
/// </summary>
public sealed class SdlInputTranslator
{
    /// <summary>Fingers followed at once; more are ignored until one lifts.</summary>
    public const int MaxFingers = 10;

    private readonly SDL_FingerID[] fingers = new SDL_FingerID[MaxFingers];
    private readonly bool[] fingerDown = new bool[MaxFingers];
    private Vector2Int pixelSize;
    private float pixelDensity = 1f;

    /// <summary>Sets the drawable size in pixels and the pixels per window point.</summary>
    public void SetSurface(Vector2Int pixels, float density)
    {
        pixelSize = pixels;
        pixelDensity = density > 0 ? density : 1f;
    }

    /// <summary>A window point (from the top left) as a drawable pixel position from the bottom left.</summary>
    public Vector2 ToPixels(float x, float y) => new(x * pixelDensity, pixelSize.Y - y * pixelDensity);

    /// <summary>Translates one event; false when it means nothing to the game.</summary>
    public bool TryTranslate(in SDL_Event e, out InputEvent result)
    {
        result = default;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT)
                    return false;
                var buttonKind = e.button.down ? InputEventKind.PointerDown : InputEventKind.PointerUp;
                result = new InputEvent(buttonKind, ToPixels(e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID)
                    return false;
                result = InputEvent.Move(ToPixels(e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                result = TranslateWheel(e.wheel);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                return TryTranslateFinger(e.Type, e.tfinger, out result);
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                return TryTranslateKey(e.key, out result);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = e.text.GetText();
                if (string.IsNullOrEmpty(text))
                    return false;
                result = InputEvent.Typed(text);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                result = new InputEvent(InputEventKind.FocusGained);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                result = new InputEvent(InputEventKind.FocusLost);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The new drawable size in pixels rides in Position.
                pixelSize = new Vector2Int(e.window.data1, e.window.data2);
                result = new InputEvent(InputEventKind.Resized, new Vector2(e.window.data1, e.window.data2));
                return true;
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                result = new InputEvent(InputEventKind.Quit);
                return true;
            default:
                return false;
        }
    }

    private InputEvent TranslateWheel(in SDL_MouseWheelEvent wheel)
    {
        // A "flipped" wheel reports natural scrolling with the signs turned; undo it so up is always positive.
        var sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
        return new InputEvent(
            InputEventKind.Wheel,
            ToPixels(wheel.mouse_x, wheel.mouse_y),
            Wheel: new Vector2(wheel.x * sign, wheel.y * sign)
        );
    }

    private bool TryTranslateFinger(SDL_EventType type, in SDL_TouchFingerEvent finger, out InputEvent result)
    {
        result = default;
        var slot = FindFinger(finger.fingerID);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN && slot < 0)
            slot = ClaimFinger(finger.fingerID);
        if (slot < 0)
            return false;
        // Finger positions are 0..1 across the window, from the top left.
        var position = new Vector2(finger.x * pixelSize.X, (1f - finger.y) * pixelSize.Y);
        var kind = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEventKind.PointerDown,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => InputEventKind.PointerMove,
            _ => InputEventKind.PointerUp,
        };
        if (kind == InputEventKind.PointerUp)
            fingerDown[slot] = false;
        result = new InputEvent(kind, position, slot);
        return true;
    }

    private int FindFinger(SDL_FingerID id)
    {
        for (var i = 0; i < MaxFingers; i++)
            if (fingerDown[i] && fingers[i] == id)
                return i;
        return -1;
    }

    private int ClaimFinger(SDL_FingerID id)
    {
        for (var i = 0; i < MaxFingers; i++)
        {
            if (fingerDown[i])
                continue;
            fingers[i] = id;
            fingerDown[i] = true;
            return i;
        }
        return -1;
    }

    private static bool TryTranslateKey(in SDL_KeyboardEvent key, out InputEvent result)
    {
        result = default;
        var mapped = SdlKeyMap.ToKey(key.key);
        if (mapped == Key.None)
            return false;
        // Held keys repeat as further key-downs, as text fields expect; the engine finds the edges itself.
        result = key.down
            ? InputEvent.KeyPress(mapped, SdlKeyMap.ToModifiers(key.mod))
            : new InputEvent(InputEventKind.KeyUp, Key: mapped, Modifiers: SdlKeyMap.ToModifiers(key.mod));
        return true;
    }
}
