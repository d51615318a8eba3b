using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A button shaped by a 2D collider of its object, fetched at the first test: only points inside the collider hit
/// it, and only clicks inside it click. Without a collider nothing hits.
/// </summary>
public abstract class ColliderButton<TCollider> : Button, IRaycastFilter
    where TCollider : Collider2D
{
    public bool IsCom;
    public bool IsRaycast;
    public TCollider? CheckCollider;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsCom)
        {
            IsCom = true;
            CheckCollider = GetComponent<TCollider>();
        }
        return IsRaycast = ColliderHitTest.Contains(CheckCollider, screenPoint, eventCamera);
    }

    public override void OnClick(PointerEvent e)
    {
        if (IsRaycastLocationValid(e.Position, e.CurrentHit.Camera))
            base.OnClick(e);
    }
}
