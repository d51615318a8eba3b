/*
 * Derives one side of a rectangle from the other, or both from the parent, during the layout
 * passes. Property changes, enabling and size changes mark the rectangle for rebuild, and the
 * layout then calls LayoutWidths before LayoutHeights. Which pass does the work depends on the
 * mode: only WidthControlsHeight waits for the height pass, where the width is already set.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Keeps its rectangle at a width-to-height ratio: one side follows the other, or the whole rectangle fits in
/// or covers its parent, centred. A ratio that is not a positive number leaves the rectangle alone.
/// </summary>
public sealed class AspectRatioFitter : Component, ILayoutSelfController, IUiRectListener
{
    private AspectMode mode;
    private float ratio = 1;

    public AspectMode AspectMode
    {
        get => mode;
        set
        {
            mode = value;
            SetDirty();
        }
    }

    /// <summary>Width over height.</summary>
    public float AspectRatio
    {
        get => ratio;
        set
        {
            ratio = value;
            SetDirty();
        }
    }

    private UiRect Rect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    /// <summary>
    /// Keeps zero, negative, infinite and not-a-number ratios out of the divisions below.
    /// </summary>
    private bool Usable => float.IsFinite(ratio) && ratio > 0;

    public void LayoutWidths()
    {
        if (!Usable)
            return;
        var rect = Rect;
        switch (mode)
        {
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rect.Size.Y * ratio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                // Sets both sides at once, so the height pass has nothing left to do for these
                // modes.
                FitParent(rect);
                break;
        }
    }

    public void LayoutHeights()
    {
        if (Usable && mode == AspectMode.WidthControlsHeight)
            Rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, Rect.Size.X / ratio);
    }

    private void FitParent(UiRect rect)
    {
        var parent = rect.ParentRect.Size;
        var width = parent.X;
        var height = width / ratio;
        var tooTall = height > parent.Y;
        // Starts from the parent's full width and switches to its full height if that fails the
        // mode. Parent 200 x 100 with ratio 1 gives 200 x 200: fitting changes it to 100 x 100,
        // covering keeps it.
        if (mode == AspectMode.FitInParent ? tooTall : !tooTall && height < parent.Y)
        {
            height = parent.Y;
            width = height * ratio;
        }
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        // With anchors stretched over the parent, SizeDelta is the difference from the parent's
        // size: 100 x 100 in 200 x 100 needs (-100, 0).
        rect.SizeDelta = new Vector2(width - parent.X, height - parent.Y);
    }

    private void SetDirty()
    {
        if (!IsDestroyed && IsActiveAndEnabled)
            UiLayout.MarkForRebuild(Rect);
    }

    public void OnRectSizeChanged() => SetDirty();

    public void OnRectChildrenChanged() { }

    protected internal override void OnEnable() => SetDirty();
}
