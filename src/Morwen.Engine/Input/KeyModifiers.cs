namespace Morwen.Engine.Input;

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
