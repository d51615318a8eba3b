namespace Morwen.Engine.Input;

/// <summary>The modifier keys held with a key press; Command is Control, or the GUI key on macOS.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,

    /// <summary>The platform's command key (Control on Linux and Windows).</summary>
    Command = 8,
}
