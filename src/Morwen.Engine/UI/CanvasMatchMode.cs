namespace Morwen.Engine.UI;

/// <summary>How a reference resolution is fitted to a screen of another shape.</summary>
public enum CanvasMatchMode
{
    /// <summary>Fit the width, the height, or a blend of them set by the match value.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays on screen; the canvas grows on one axis.</summary>
    Expand,

    /// <summary>The reference area fills the screen; the canvas is cut on one axis.</summary>
    Shrink,
}
