using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle by anchors (fractions of the
/// parent's size, min and max), a pivot (fraction of its own size), an anchored position (from the anchor
/// point to the pivot) and a size delta (its size beyond the anchors' span). Offsets are the same placement
/// seen as the distances of its corners from the anchors, and are kept consistent with the rest. A new one
/// is centred: anchors and pivot (0.5, 0.5), 100 x 100, at the parent's centre. Units are the parent's local
/// units (canvas units under a canvas).
/// </summary>
public sealed partial class UiRect : Transform
{
    public static readonly Vector2 DefaultSize = new(100, 100);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 sizeDelta = DefaultSize;
    private Vector2 anchoredPosition;

    private Rect rect = new(-50, -50, 100, 100);

    // The local x-y this rectangle last wrote or adopted, to tell our own writes from moves made from outside.
    private Vector2 appliedPosition;
    private Transform? knownParent;
    private bool applying;

    /// <summary>True while this rectangle waits in its world's layout queue.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>Anchor of the lower-left corner, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Anchor of the upper-right corner, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of this rectangle that its position names, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size beyond the span between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The pivot's place relative to the anchor point (the anchors' span blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Refresh();
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Refresh();
        }
    }

    /// <summary>The rectangle in this object's local space: the pivot is at the origin.</summary>
    public Rect Rect => rect;

    public Vector2 Size => rect.Size;

    /// <summary>The parent's rectangle in its local space; empty when the parent is no UI rectangle.</summary>
    public Rect ParentRect => Parent is UiRect p ? p.rect : default;

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var i = (int)axis;
        var span = ParentRect.Size[i] * (anchorMax[i] - anchorMin[i]);
        var delta = sizeDelta;
        delta[i] = size - span;
        SizeDelta = delta;
    }

    /// <summary>
    /// Anchors this rectangle to one edge of its parent along that edge's axis and places it <paramref name="inset"/>
    /// units in from the edge with <paramref name="size"/>; layout groups place their children this way.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var fromMax = edge is RectEdge.Top or RectEdge.Right;
        var anchor = fromMax ? 1f : 0f;
        anchorMin[axis] = anchor;
        anchorMax[axis] = anchor;
        sizeDelta[axis] = size;
        anchoredPosition[axis] = fromMax ? -inset - size * (1 - pivot[axis]) : inset + size * pivot[axis];
        Refresh();
    }

    /// <summary>The four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>The four corners in local space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMax, r.YMin, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMin, r.YMax, 0);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }
}
