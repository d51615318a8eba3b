namespace Morwen.Engine.UI;

/// <summary>Where a root canvas lies and who draws it.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole window after every camera, in pixels scaled by the canvas's scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Filling its camera's view at <see cref="Canvas.PlaneDistance"/> in front of it, drawn by that camera
    /// among its renderers by the shared sorting layer and order. Without a camera it draws as an overlay.
    /// </summary>
    ScreenSpaceCamera,
}
