/*
 * Feeds hand-made SDL events to the input translator and checks the engine events that come out,
 * without opening a window. Dense supplies a translator that knows its surface size and pixel
 * density, the Mouse and Finger helpers fill in the SDL structures, and Translate insists that an
 * event is accepted. Events that should be dropped go straight to TryTranslate instead. The
 * translator keeps state between calls, namely the surface size and which finger holds which
 * pointer, so the order of calls within a test matters.
 */
using Morwen.Desktop.Input;
using Morwen.Engine.Input;
using Morwen.Engine.Mathematics;
using SDL;

namespace Morwen.Tests.Desktop;

public sealed class InputTranslationTests
{
    // A window 200 x 100 points shown at pixel density 2: 400 x 200 pixels.
    private static SdlInputTranslator Dense()
    {
        var translator = new SdlInputTranslator();
        translator.SetSurface(new Vector2Int(400, 200), 2f);
        return translator;
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling the one structure
    /// that fits the type sets the whole event. Positions are in window points from the top left,
    /// as SDL reports them. The default mouse id 1 stands for an ordinary mouse, as opposed to
    /// SDL_TOUCH_MOUSEID.
    /// </summary>
    private static SDL_Event Mouse(
        SDL_EventType type,
        float x,
        float y,
        SDLButton button = SDLButton.SDL_BUTTON_LEFT,
        SDL_MouseID which = (SDL_MouseID)1
    )
    {
        var e = new SDL_Event();
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
            e.motion = new SDL_MouseMotionEvent
            {
                type = type,
                which = which,
                x = x,
                y = y,
            };
        else
            e.button = new SDL_MouseButtonEvent
            {
                type = type,
                which = which,
                button = (byte)button,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = x,
                y = y,
            };
        return e;
    }

    /// <summary>
    /// Finger positions are fractions of the window from 0 to 1, measured from the top left, not
    /// points. The pixel density therefore plays no part in converting them.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y) =>
        new()
        {
            tfinger = new SDL_TouchFingerEvent
            {
                type = type,
                fingerID = (SDL_FingerID)id,
                x = x,
                y = y,
            },
        };

    /// <summary>
    /// For events that must get through: a dropped one fails the test here, before its result can
    /// be compared.
    /// </summary>
    private static InputEvent Translate(SdlInputTranslator translator, SDL_Event e)
    {
        Assert.True(translator.TryTranslate(e, out var result));
        return result;
    }

    [Fact]
    public void Mouse_positions_become_pixels_from_the_bottom_left()
    {
        var translator = Dense();

        // Points are doubled to pixels and y is then flipped against the height of 200: (10, 20)
        // becomes (20, 200 - 40) = (20, 160). The other two events test the extremes, the top
        // right corner at (400, 200) and the bottom left at (0, 0).
        var down = Translate(translator, Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20));
        var move = Translate(translator, Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 200, 0));
        var up = Translate(translator, Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 0, 100));

        Assert.Equal(InputEvent.Down(new Vector2(20, 160)), down);
        Assert.Equal(InputEvent.Move(new Vector2(400, 200)), move);
        Assert.Equal(InputEvent.Up(new Vector2(0, 0)), up);
    }

    [Fact]
    public void Other_buttons_and_mouse_events_made_from_touches_are_dropped()
    {
        var translator = Dense();

        Assert.False(
            translator.TryTranslate(
                Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 1, SDLButton.SDL_BUTTON_RIGHT),
                out _
            )
        );
        // SDL can also report a touch as a mouse event carrying this id. If it were let through,
        // one tap would arrive twice, once as a finger and once as a mouse. The button is the left
        // one, so the id alone must cause the drop.
        Assert.False(
            translator.TryTranslate(
                Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 1, which: SDL3.SDL_TOUCH_MOUSEID),
                out _
            )
        );
        Assert.False(
            translator.TryTranslate(
                Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 1, 1, which: SDL3.SDL_TOUCH_MOUSEID),
                out _
            )
        );
    }

    [Fact]
    public void Fingers_take_the_lowest_free_pointer_and_keep_it_until_lifted()
    {
        var translator = Dense();

        // A quarter of 400 x 200 is (100, 50) from the top left, so (100, 150) once y is flipped.
        // As the first finger down it takes pointer 0.
        var first = Translate(translator, Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.25f, 0.25f));
        var second = Translate(translator, Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 88, 0.5f, 1f));
        // The lift is still reported on pointer 0 and only then frees it. Finger 88 must stay on
        // pointer 1 although 0 is now free, or a drag would change pointer half way. The next
        // finger down, 99, gets 0 again.
        var firstUp = Translate(translator, Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 77, 0.25f, 0.25f));
        var secondMove = Translate(translator, Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 88, 1f, 0f));
        var third = Translate(translator, Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 99, 0f, 0f));

        Assert.Equal(InputEvent.Down(new Vector2(100, 150), 0), first);
        Assert.Equal(InputEvent.Down(new Vector2(200, 0), 1), second);
        Assert.Equal(InputEvent.Up(new Vector2(100, 150), 0), firstUp);
        Assert.Equal(InputEvent.Move(new Vector2(400, 200), 1), secondMove);
        Assert.Equal(0, third.Pointer);
        // A finger that was never down is not a pointer.
        Assert.False(translator.TryTranslate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 5, 0, 0), out _));
    }

    [Fact]
    public void Wheel_is_positive_upwards_even_when_the_system_flips_it()
    {
        var translator = Dense();
        // A flipped direction means SDL has already reversed the sign, so y = -1 has to be negated
        // to give 1. The position is converted like any mouse position: (10, 10) becomes (20, 200
        // - 20).
        var natural = new SDL_Event
        {
            wheel = new SDL_MouseWheelEvent
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
                y = -1,
                mouse_x = 10,
                mouse_y = 10,
                direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED,
            },
        };

        var wheel = Translate(translator, natural);

        Assert.Equal(InputEventKind.Wheel, wheel.Kind);
        Assert.Equal(new Vector2(0, 1), wheel.Wheel);
        Assert.Equal(new Vector2(20, 180), wheel.Position);
    }

    /// <summary>
    /// Covers both ends of the letter and digit ranges, where a mapping done by offset would go
    /// wrong first. The keypad's Enter shares a key with the main one, and a key the engine does
    /// not know gives Key.None.
    /// </summary>
    public static TheoryData<SDL_Keycode, Key> Keys =>
        new()
        {
            { SDL_Keycode.SDLK_ESCAPE, Key.Escape },
            { SDL_Keycode.SDLK_KP_ENTER, Key.Enter },
            { SDL_Keycode.SDLK_A, Key.A },
            { SDL_Keycode.SDLK_Z, Key.Z },
            { SDL_Keycode.SDLK_0, Key.Digit0 },
            { SDL_Keycode.SDLK_9, Key.Digit9 },
            { SDL_Keycode.SDLK_F12, Key.F12 },
            { SDL_Keycode.SDLK_RCTRL, Key.RightControl },
            { SDL_Keycode.SDLK_PAGEDOWN, Key.PageDown },
            { SDL_Keycode.SDLK_CAPSLOCK, Key.None },
        };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Key_codes_map_to_the_engine_keys(SDL_Keycode code, Key expected) =>
        Assert.Equal(expected, SdlKeyMap.ToKey(code));

    [Fact]
    public void Keys_carry_their_modifiers_and_unknown_keys_are_dropped()
    {
        var translator = Dense();
        var ctrlV = new SDL_Event
        {
            key = new SDL_KeyboardEvent
            {
                type = SDL_EventType.SDL_EVENT_KEY_DOWN,
                key = SDL_Keycode.SDLK_V,
                mod = SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RSHIFT,
                down = true,
            },
        };
        var release = new SDL_Event
        {
            key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_UP, key = SDL_Keycode.SDLK_V },
        };
        var caps = new SDL_Event
        {
            key = new SDL_KeyboardEvent
            {
                type = SDL_EventType.SDL_EVENT_KEY_DOWN,
                key = SDL_Keycode.SDLK_CAPSLOCK,
                down = true,
            },
        };

        var pressed = Translate(translator, ctrlV);

        Assert.Equal(InputEventKind.KeyDown, pressed.Kind);
        Assert.Equal(Key.V, pressed.Key);
        // Control is the command key everywhere but on macOS.
        var command = OperatingSystem.IsMacOS() ? KeyModifiers.None : KeyModifiers.Command;
        Assert.Equal(KeyModifiers.Control | KeyModifiers.Shift | command, pressed.Modifiers);
        Assert.Equal(InputEventKind.KeyUp, Translate(translator, release).Kind);
        // Caps Lock maps to Key.None, and the translator reports nothing for it rather than
        // passing on an event without a key.
        Assert.False(translator.TryTranslate(caps, out _));
    }

    [Fact]
    public void Window_events_become_focus_resize_and_quit()
    {
        var translator = Dense();
        // The two data fields carry the new width and height for a size change; the focus and
        // close events leave them at zero.
        SDL_Event Window(SDL_EventType type, int a = 0, int b = 0) =>
            new()
            {
                window = new SDL_WindowEvent
                {
                    type = type,
                    data1 = a,
                    data2 = b,
                },
            };

        Assert.Equal(
            InputEventKind.FocusLost,
            Translate(translator, Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)).Kind
        );
        Assert.Equal(
            InputEventKind.FocusGained,
            Translate(translator, Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED)).Kind
        );
        // The size is already in pixels, so it must come through as 300 x 600 and not be doubled
        // by the density.
        var resized = Translate(translator, Window(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, 300, 600));
        Assert.Equal(new InputEvent(InputEventKind.Resized, new Vector2(300, 600)), resized);
        // Positions now flip against the new height.
        Assert.Equal(
            new Vector2(0, 600),
            Translate(translator, Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 0, 0)).Position
        );
        Assert.Equal(
            InputEventKind.Quit,
            Translate(translator, Window(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)).Kind
        );
        // Quitting the application has no window structure, so only the type is set. It ends in
        // the same Quit event as closing the window.
        Assert.Equal(
            InputEventKind.Quit,
            Translate(translator, new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT }).Kind
        );
    }
}
