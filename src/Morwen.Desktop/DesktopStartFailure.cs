namespace Morwen.Desktop;

/// <summary>Why the desktop could not start; the app turns each into one line and an exit code.</summary>
public enum DesktopStartFailure
{
    /// <summary>No display to open a window on (no X11 or Wayland server, no desktop session).</summary>
    NoDisplay,

    /// <summary>The display is there but an OpenGL 3.3 core context could not be had.</summary>
    NoOpenGl,

    /// <summary>The window itself could not be created.</summary>
    NoWindow,
}
