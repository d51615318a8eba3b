/*
 * Computes a line of children in two passes per axis, which the base class reaches from its
 * measure and layout calls: Measure adds up the group's own totals, then Place reads those totals
 * back to divide the real size. Measure must therefore have run for an axis before Place does.
 * Both passes take child sizes from ChildSizes, so the totals and the placement agree. A subclass
 * supplies only LineAxis; the opposite axis is handled child by child. Changing a setting to a
 * different value asks for a new layout.
 */
namespace Morwen.Engine.UI;

/// <summary>
/// Children in one row or one column with spacing between them. Along the line each child gets between its
/// minimum and preferred size as room allows, and free room beyond that is shared by flexible size; across
/// the line each child fills the inner size up to its preferred size (all of it when flexible). A child's
/// size is set only where the group controls it; else the child keeps its size and is aligned in its cell.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;

    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => Change(ref childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => Change(ref childControlHeight, value);
    }

    /// <summary>Children share free width even without flexible width of their own.</summary>
    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Change(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Change(ref childForceExpandHeight, value);
    }

    /// <summary>The axis the children follow one another along.</summary>
    protected abstract RectAxis LineAxis { get; }

    protected override void Measure(RectAxis axis)
    {
        var padding = PaddingAlong(axis);
        var min = padding;
        var preferred = padding;
        var flexible = 0f;
        var across = axis != LineAxis;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out var childMin, out var childPreferred, out var childFlexible);
            if (across)
            {
                // Across the line the largest child decides, and padding is added per child
                // because the running value already starts at the padding.
                min = Math.Max(min, childMin + padding);
                preferred = Math.Max(preferred, childPreferred + padding);
                flexible = Math.Max(flexible, childFlexible);
            }
            else
            {
                min += childMin + spacing;
                preferred += childPreferred + spacing;
                flexible += childFlexible;
            }
        }
        // The loop adds spacing after each child, so one is taken back; an empty group has none to
        // remove. With padding 10, spacing 5 and preferred sizes 30 and 50, the total is 95.
        if (!across && children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }
        SetTotals(axis, min, preferred, flexible);
    }

    protected override void Place(RectAxis axis)
    {
        var size = Rect.Size[(int)axis];
        var controls = Controls(axis);
        var alignment = AlignmentAlong(axis);
        var children = Children;
        if (axis != LineAxis)
        {
            var inner = size - PaddingAlong(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // The inner Max keeps the upper bound from falling below min, which would make
                // Clamp throw. A child whose minimum exceeds the inner size keeps it and
                // overflows.
                var space = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, space);
                if (controls)
                    SetChildAlongAxis(child, axis, start, space);
                else
                {
                    var own = child.Size[(int)axis];
                    SetChildAlongAxis(child, axis, start + (space - own) * alignment, own);
                }
            }
            return;
        }
        var position = axis == RectAxis.Horizontal ? PaddingLeft : PaddingTop;
        var perFlexible = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With no flexible child the whole line shifts by the alignment. StartOffset subtracts
            // padding itself, so it is removed from the total here.
            if (TotalFlexible(axis) == 0)
                position = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            else
                perFlexible = surplus / TotalFlexible(axis);
        }
        var range = TotalPreferred(axis) - TotalMin(axis);
        // 0 gives minimum sizes, 1 preferred ones: size 100 between totals 60 and 140 gives 0.5.
        // Below the total minimum it stays 0, so children overflow instead of shrinking further.
        var towardPreferred = range != 0 ? Math.Clamp((size - TotalMin(axis)) / range, 0, 1) : 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            // With surplus 60 and flexible sizes 1 and 2, perFlexible is 20 and the children gain
            // 20 and 40.
            var childSize = float.Lerp(min, preferred, towardPreferred) + flexible * perFlexible;
            if (controls)
                SetChildAlongAxis(child, axis, position, childSize);
            else
            {
                var own = child.Size[(int)axis];
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment, own);
            }
            // Advances by the cell, not by the child's own size, so an uncontrolled child still
            // takes up its flexible share.
            position += childSize + spacing;
        }
    }

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? childControlWidth : childControlHeight;

    private void ChildSizes(UiRect child, RectAxis axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutQuery.MinSize(child, axis);
            preferred = LayoutQuery.PreferredSize(child, axis);
            flexible = LayoutQuery.FlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child's current size serves as both minimum and preferred, so it
            // neither shrinks nor grows.
            min = preferred = child.Size[(int)axis];
            flexible = 0;
        }
        // Forced expansion raises flexible to at least 1. Along the line the total is then never 0
        // while there are children, so surplus goes into cells rather than shifting the line.
        var expand = axis == RectAxis.Horizontal ? childForceExpandWidth : childForceExpandHeight;
        if (expand)
            flexible = Math.Max(flexible, 1);
    }
}
