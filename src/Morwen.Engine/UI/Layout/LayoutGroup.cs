using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Base of the groups that place their children: padding inside the rectangle, an alignment for free space,
/// the children taking part (active, not ignoring layout) and the group's own sizes, which its parent and
/// fitters read. Subclasses measure and place per axis; both passes can be overridden.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSizes, ILayoutGroup, IUiRectListener
{
    private readonly List<UiRect> children = [];
    private float paddingLeft;
    private float paddingRight;
    private float paddingTop;
    private float paddingBottom;
    private ChildAlignment childAlignment;

    // Totals per axis (0 horizontal, 1 vertical): minimum, preferred and flexible sizes.
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];

    public float PaddingLeft
    {
        get => paddingLeft;
        set => Change(ref paddingLeft, value);
    }

    public float PaddingRight
    {
        get => paddingRight;
        set => Change(ref paddingRight, value);
    }

    public float PaddingTop
    {
        get => paddingTop;
        set => Change(ref paddingTop, value);
    }

    public float PaddingBottom
    {
        get => paddingBottom;
        set => Change(ref paddingBottom, value);
    }

    public ChildAlignment ChildAlignment
    {
        get => childAlignment;
        set => Change(ref childAlignment, value);
    }

    /// <summary>The children laid out, as found by the last width pass.</summary>
    protected IReadOnlyList<UiRect> Children => children;

    protected UiRect Rect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];
    public virtual int LayoutPriority => 0;

    /// <summary>Finds the children taking part, then measures the widths.</summary>
    public virtual void MeasureWidths()
    {
        children.Clear();
        var rect = Rect;
        for (var i = 0; i < rect.ChildCount; i++)
            if (
                rect.GetChild(i) is UiRect child
                && child.SceneObject.ActiveInHierarchy
                && !LayoutQuery.IsIgnored(child)
            )
                children.Add(child);
        Measure(RectAxis.Horizontal);
    }

    public virtual void MeasureHeights() => Measure(RectAxis.Vertical);

    public virtual void LayoutWidths() => Place(RectAxis.Horizontal);

    public virtual void LayoutHeights() => Place(RectAxis.Vertical);

    /// <summary>Works out the group's own sizes along an axis; calls <see cref="SetTotals"/>.</summary>
    protected abstract void Measure(RectAxis axis);

    /// <summary>Places and sizes the children along an axis.</summary>
    protected abstract void Place(RectAxis axis);

    protected float PaddingAlong(RectAxis axis) =>
        axis == RectAxis.Horizontal ? paddingLeft + paddingRight : paddingTop + paddingBottom;

    protected void SetTotals(RectAxis axis, float min, float preferred, float flexible)
    {
        var i = (int)axis;
        totalMin[i] = min;
        totalPreferred[i] = Math.Max(min, preferred);
        totalFlexible[i] = flexible;
    }

    protected float TotalMin(RectAxis axis) => totalMin[(int)axis];

    protected float TotalPreferred(RectAxis axis) => totalPreferred[(int)axis];

    protected float TotalFlexible(RectAxis axis) => totalFlexible[(int)axis];

    /// <summary>The share of free space that goes before the children: 0, 0.5 or 1 along the axis.</summary>
    protected float AlignmentAlong(RectAxis axis) =>
        axis == RectAxis.Horizontal ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where children that need <paramref name="required"/> (padding excluded) start along the axis.</summary>
    protected float StartOffset(RectAxis axis, float required)
    {
        var surplus = Rect.Size[(int)axis] - required - PaddingAlong(axis);
        var start = axis == RectAxis.Horizontal ? paddingLeft : paddingTop;
        return start + surplus * AlignmentAlong(axis);
    }

    /// <summary>Puts a child at a distance from the left (horizontal) or top (vertical) edge, with a size.</summary>
    protected static void SetChildAlongAxis(UiRect child, RectAxis axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == RectAxis.Horizontal ? RectEdge.Left : RectEdge.Top, position, size);

    /// <summary>Asks for a new layout of the tree this group is in.</summary>
    protected void SetDirty()
    {
        if (!IsDestroyed && IsActiveAndEnabled)
            UiLayout.MarkForRebuild(Rect);
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    public void OnRectSizeChanged() => SetDirty();

    public void OnRectChildrenChanged() => SetDirty();

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable()
    {
        if (!IsDestroyed)
            UiLayout.MarkForRebuild(Rect);
    }
}
