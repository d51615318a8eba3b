using Morwen.Engine.Mathematics;

namespace Morwen.Desktop.Platform;

/// <summary>What the host reads of the window it lives in.</summary>
public interface IDesktopSurface
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2Int PixelSize { get; }

    /// <summary>The display's content scale: 1 on an ordinary screen, 2 on a dense one.</summary>
    float DisplayScale { get; }

    /// <summary>Asks the window loop to end after the current frame.</summary>
    void RequestQuit();
}
