/*
 * Holds layout sizes set by hand and reports them unchanged when the layout asks. Nothing is
 * computed here: the setters go through Change, which stores a new value and marks the object's
 * rectangle for rebuild, and the layout reads the properties on its next run. Enabling and
 * disabling mark it too, since both alter what the parent group should count.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Sizes that an object gives its parent group by hand, winning over what its graphics say (priority 1). A
/// negative size (the default -1) gives nothing; <see cref="IgnoreLayout"/> takes the object out of the group.
/// </summary>
public sealed class LayoutElement : Component, ILayoutSizes, ILayoutIgnorer
{
    public const int DefaultPriority = 1;
    /// <summary>
    /// Negative, so the layout reads it as no value given; 0 would be a real size of zero.
    /// </summary>
    private const float Unset = -1;

    private bool ignoreLayout;
    private float minWidth = Unset;
    private float minHeight = Unset;
    private float preferredWidth = Unset;
    private float preferredHeight = Unset;
    private float flexibleWidth = Unset;
    private float flexibleHeight = Unset;
    private int layoutPriority = DefaultPriority;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Change(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => Change(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Change(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Change(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Change(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Change(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Change(ref flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => layoutPriority;
        set => Change(ref layoutPriority, value);
    }

    /// <summary>
    /// Both measuring calls stay empty because the sizes do not depend on content or on the width
    /// just given.
    /// </summary>
    public void MeasureWidths() { }

    public void MeasureHeights() { }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();

    private void Change<T>(ref T field, T value)
    {
        // Setting an equal value costs no layout. The default comparer also treats not-a-number as
        // equal to itself, so repeating it does not mark the tree again.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        // No check for being enabled, so the call from OnDisable still reaches the layout. An
        // object without a UiRect is skipped, not given one.
        if (!IsDestroyed && Transform is UiRect rect)
            UiLayout.MarkForRebuild(rect);
    }
}
