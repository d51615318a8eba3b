using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>
/// A component that decides whether a pointer at a screen point may hit the graphics of its object and of the
/// objects below it. Filters on ancestors apply up to a canvas that overrides sorting.
/// </summary>
public interface IRaycastFilter
{
    /// <param name="screenPoint">Pixels from the bottom left of the screen.</param>
    /// <param name="eventCamera">The camera of the canvas; null for a canvas drawn over the screen.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
