using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Sizes its own rectangle to what its content asks for (the layout sizes on the same object: a text's
/// preferred size, a group's totals), per axis, keeping the anchors. Width is fitted before height, so a
/// wrapped text's height follows its fitted width. Subclasses may change the size chosen.
/// </summary>
public class ContentSizeFitter : Component, ILayoutSelfController, IUiRectListener
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            if (horizontalFit == value)
                return;
            horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            if (verticalFit == value)
                return;
            verticalFit = value;
            SetDirty();
        }
    }

    protected UiRect Rect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    public virtual void LayoutWidths() => Fit(RectAxis.Horizontal);

    public virtual void LayoutHeights() => Fit(RectAxis.Vertical);

    /// <summary>The size to give along an axis, or null to leave it; the default reads the fit mode.</summary>
    protected virtual float? FittedSize(RectAxis axis, FitMode mode) =>
        mode switch
        {
            FitMode.MinSize => LayoutQuery.MinSize(Rect, axis),
            FitMode.PreferredSize => LayoutQuery.PreferredSize(Rect, axis),
            _ => null,
        };

    /// <summary>Asks for a new layout of the tree this fitter is in.</summary>
    protected void SetDirty()
    {
        if (!IsDestroyed && IsActiveAndEnabled)
            UiLayout.MarkForRebuild(Rect);
    }

    private void Fit(RectAxis axis)
    {
        var mode = axis == RectAxis.Horizontal ? horizontalFit : verticalFit;
        if (FittedSize(axis, mode) is { } size && float.IsFinite(size))
            Rect.SetSizeWithCurrentAnchors(axis, size);
    }

    public void OnRectSizeChanged() => SetDirty();

    public void OnRectChildrenChanged() { }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable()
    {
        if (!IsDestroyed)
            UiLayout.MarkForRebuild(Rect);
    }
}
