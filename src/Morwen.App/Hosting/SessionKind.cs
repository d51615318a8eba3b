namespace Morwen.App.Hosting;

public enum SessionKind
{
    /// <summary>A window on the display, real time, with sound.</summary>
    Window,

    /// <summary>No window: drawn off screen, the clock stepped at 1/60 s, silent.</summary>
    Headless,
}
