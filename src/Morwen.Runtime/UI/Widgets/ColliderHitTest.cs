using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>The hit test the collider-shaped buttons share: the point in the world by the raycast's camera, inside the collider.</summary>
internal static class ColliderHitTest
{
    public static bool Contains(Collider2D? collider, Vector2 screenPoint, Camera? camera)
    {
        if (collider is null || collider.IsDestroyed)
            return false;
        var world = camera is { IsDestroyed: false }
            ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0))
            : new Vector3(screenPoint, 0);
        return collider.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
