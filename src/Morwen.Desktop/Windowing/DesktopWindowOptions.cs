using Morwen.Engine.Mathematics;

namespace Morwen.Desktop.Windowing;

/// <summary>How to open the desktop window.</summary>
public sealed record DesktopWindowOptions
{
    public const string DefaultTitle = "Morwen";

    /// <summary>The size pictures are taken at when no size is given and there is no display to fit.</summary>
    public static readonly Vector2Int DefaultOffscreenSize = new(540, 1170);

    public string Title { get; init; } = DefaultTitle;

    /// <summary>Window size in screen points; null fits a portrait window to the display.</summary>
    public Vector2Int? Size { get; init; }

    /// <summary>Draws with no display at all, for pictures and tests; the window is never shown.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Waits for the display's refresh on present.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Opens the sound device; off, or when there is none, sound is silent.</summary>
    public bool Audio { get; init; } = true;
}
