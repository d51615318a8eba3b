using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// The pointer's switch for the canvas on the same object: while it is disabled, the graphics of that canvas
/// take no hits, though they still draw. A canvas without one is always raycast.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Whether the canvas on <paramref name="obj"/> may take hits now.</summary>
    internal static bool AllowsHits(SceneObject obj) =>
        obj.GetComponent<GraphicRaycaster>() is not { } raycaster || raycaster.Enabled;
}
