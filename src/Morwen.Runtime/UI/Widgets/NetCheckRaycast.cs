using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Shapes the hits of its object's graphics by its 2D collider; without one, nothing is hit.</summary>
public sealed class NetCheckRaycast : Component, IRaycastFilter
{
    public bool IsRaycast;
    public Collider2D? CheckCollider;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (CheckCollider is null || CheckCollider.IsDestroyed)
            CheckCollider = GetComponent<Collider2D>();
        return IsRaycast = ColliderHitTest.Contains(CheckCollider, screenPoint, eventCamera);
    }
}
