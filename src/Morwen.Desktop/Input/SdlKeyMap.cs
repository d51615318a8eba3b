/*
 * Maps SDL key codes and modifier flags to the engine's enums for SdlInputTranslator, keeping no
 * state. ToKey handles letters, digits and function keys by offset and the rest by a table; a code
 * with no match becomes Key.None, on which the translator drops the event.
 */
using Morwen.Engine.Input;
using SDL;

namespace Morwen.Desktop.Input;

/// <summary>SDL key codes to the engine's keys. Letters follow the keyboard layout, so shortcuts read as printed.</summary>
public static class SdlKeyMap
{
    public static Key ToKey(SDL_Keycode code)
    {
        // SDLK_C lies 2 past SDLK_A and so gives Key.A + 2. This relies on Key listing its letters
        // consecutively in the same order; the digits and function keys below need the same.
        if (code >= SDL_Keycode.SDLK_A && code <= SDL_Keycode.SDLK_Z)
            return Key.A + (int)(code - SDL_Keycode.SDLK_A);
        // Keypad digits have codes outside this range and end as Key.None.
        if (code >= SDL_Keycode.SDLK_0 && code <= SDL_Keycode.SDLK_9)
            return Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0);
        if (code >= SDL_Keycode.SDLK_F1 && code <= SDL_Keycode.SDLK_F12)
            return Key.F1 + (int)(code - SDL_Keycode.SDLK_F1);
        return code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            _ => Key.None,
        };
    }

    /// <summary>The held modifiers. Command is Control here and the GUI key on macOS, as shortcuts expect.</summary>
    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        // Each SDL mask here covers the left and right key, so a nonzero result means either is
        // held.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            result |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            result |= KeyModifiers.Alt;
        // Off macOS this is the flag already tested for Control, so Ctrl gives Control and Command
        // together; on macOS Ctrl gives only Control.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        if ((mod & command) != 0)
            result |= KeyModifiers.Command;
        return result;
    }
}
