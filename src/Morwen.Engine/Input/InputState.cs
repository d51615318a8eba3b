namespace Morwen.Engine.Input;

/// <summary>
/// What the player did, as seen by one frame: built once at the start of the frame from the input queue and
/// read by everything else in that frame. The events themselves stay available in order for the UI.
/// </summary>
public sealed class InputState
{
    /// <summary>Pointers tracked; events for higher pointer numbers are kept in the event list only.</summary>
    public const int MaxPointers = 10;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly PointerState[] pointers = new PointerState[MaxPointers];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wentDown = new bool[KeyCount];
    private readonly bool[] wentUp = new bool[KeyCount];
    private readonly System.Text.StringBuilder typed = new();
    private readonly List<InputEvent> events = [];
    private readonly List<bool> focusChanges = [];

    /// <summary>This frame's events in the order they happened.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>Text typed during this frame; empty when none.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Wheel movement during this frame; positive y scrolls up.</summary>
    public Vector2 Wheel { get; private set; }

    public KeyModifiers Modifiers { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Focus was gained or lost during this frame.</summary>
    public bool FocusChanged => focusChanges.Count > 0;

    /// <summary>Each change of focus during this frame, in order: true for gained.</summary>
    public IReadOnlyList<bool> FocusChanges => focusChanges;

    public bool Resized { get; private set; }

    public bool QuitRequested { get; private set; }

    public ref readonly PointerState Pointer(int index) => ref pointers[index];

    /// <summary>Pointer 0: the mouse or the first finger.</summary>
    public ref readonly PointerState Mouse => ref pointers[0];

    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>The key went down during this frame; holding it (and the repeats of a held key) raises no edge.</summary>
    public bool WentDown(Key key) => wentDown[(int)key];

    public bool WentUp(Key key) => wentUp[(int)key];

    /// <summary>
    /// Takes this frame's press of <paramref name="key"/>: a control that acted on it (a text field giving up
    /// its edit on Escape) keeps later readers, such as the game's back key, from acting on it too.
    /// </summary>
    public void Claim(Key key) => wentDown[(int)key] = false;

    /// <summary>Clears this frame's edges and applies <paramref name="incoming"/> in order.</summary>
    public void Build(IReadOnlyList<InputEvent> incoming)
    {
        BeginFrame();
        for (var i = 0; i < incoming.Count; i++)
            Apply(incoming[i]);
        Text = typed.Length == 0 ? "" : typed.ToString();
    }

    private void BeginFrame()
    {
        events.Clear();
        typed.Clear();
        Array.Clear(wentDown);
        Array.Clear(wentUp);
        for (var i = 0; i < pointers.Length; i++)
        {
            pointers[i].WentDown = false;
            pointers[i].WentUp = false;
            pointers[i].Moved = false;
        }
        Wheel = Vector2.Zero;
        focusChanges.Clear();
        Resized = false;
        QuitRequested = false;
    }

    private void Apply(in InputEvent e)
    {
        events.Add(e);
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
            case InputEventKind.PointerUp:
            case InputEventKind.PointerMove:
                ApplyPointer(e);
                break;
            case InputEventKind.Wheel:
                Wheel += e.Wheel;
                break;
            case InputEventKind.KeyDown:
                Modifiers = e.Modifiers;
                if (!held[(int)e.Key])
                    wentDown[(int)e.Key] = true;
                held[(int)e.Key] = true;
                break;
            case InputEventKind.KeyUp:
                Modifiers = e.Modifiers;
                if (held[(int)e.Key])
                    wentUp[(int)e.Key] = true;
                held[(int)e.Key] = false;
                break;
            case InputEventKind.Text:
                typed.Append(e.Text);
                break;
            case InputEventKind.FocusGained:
            case InputEventKind.FocusLost:
                ApplyFocus(e.Kind == InputEventKind.FocusGained);
                break;
            case InputEventKind.Resized:
                Resized = true;
                break;
            case InputEventKind.Quit:
                QuitRequested = true;
                break;
        }
    }

    private void ApplyPointer(in InputEvent e)
    {
        if ((uint)e.Pointer >= MaxPointers)
            return;
        ref var p = ref pointers[e.Pointer];
        p.Moved |= p.IsKnown && p.Position != e.Position;
        p.Position = e.Position;
        p.IsKnown = true;
        if (e.Kind == InputEventKind.PointerDown)
        {
            p.WentDown = true;
            p.IsHeld = true;
            p.PressPosition = e.Position;
        }
        else if (e.Kind == InputEventKind.PointerUp && p.IsHeld)
        {
            p.WentUp = true;
            p.IsHeld = false;
        }
    }

    private void ApplyFocus(bool gained)
    {
        if (gained == HasFocus)
            return;
        HasFocus = gained;
        focusChanges.Add(gained);
        // Keys released while the window was away never send their release.
        if (!gained)
            Array.Clear(held);
    }
}
