using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

// Keeping the rectangle, the transform's local position and the children in step, and telling listeners.
public sealed partial class UiRect
{
    /// <summary>
    /// Works the rectangle and the local x-y out from the placement values; when the size changed, the
    /// components of this object are told and the children are placed again inside the new rectangle.
    /// </summary>
    internal void Refresh()
    {
        var parentRect = ParentRect;
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var newRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var position = AnchorReference(parentRect) + anchoredPosition;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            applying = true;
            try
            {
                appliedPosition = position;
                LocalPosition = new Vector3(position, local.Z);
            }
            finally
            {
                applying = false;
            }
        }
        if (newRect == rect)
            return;
        var resized = newRect.Size != rect.Size;
        rect = newRect;
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is UiRect child)
                child.Refresh();
        if (resized)
            TellSizeChanged();
    }

    /// <summary>The point of the parent's rectangle that the anchored position starts from.</summary>
    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    // A move from outside (local position, a new parent, a copied placement) is taken into the anchored
    // position, so the rectangle stays where it was put.
    protected override void OnTransformChanged()
    {
        if (applying)
            return;
        var local = LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (Parent != knownParent)
        {
            var oldParent = knownParent;
            knownParent = Parent;
            anchoredPosition = xy - AnchorReference(ParentRect);
            appliedPosition = xy;
            Refresh();
            (oldParent as UiRect)?.TellChildrenChanged();
            (Parent as UiRect)?.TellChildrenChanged();
            return;
        }
        if (xy == appliedPosition)
            return;
        anchoredPosition += xy - appliedPosition;
        appliedPosition = xy;
    }

    protected override void OnChildOrderChanged() => TellChildrenChanged();

    protected internal override void OnEnable() => (Parent as UiRect)?.TellChildrenChanged();

    protected internal override void OnDisable() => (Parent as UiRect)?.TellChildrenChanged();

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        if (target is not UiRect copy)
            return;
        copy.anchorMin = anchorMin;
        copy.anchorMax = anchorMax;
        copy.pivot = pivot;
        copy.sizeDelta = sizeDelta;
        copy.anchoredPosition = anchoredPosition;
        copy.Refresh();
    }

    private void TellSizeChanged()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IUiRectListener listener && !components[i].IsDestroyed)
                listener.OnRectSizeChanged();
    }

    internal void TellChildrenChanged()
    {
        if (IsDestroyed)
            return;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IUiRectListener listener && !components[i].IsDestroyed)
                listener.OnRectChildrenChanged();
    }
}
