using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// A control with a handle along a track (sliders and scroll bars): a press puts the value under the pointer
/// and a drag follows it at once, without waiting for the drag threshold.
/// </summary>
public abstract class TrackControl : Control, IPotentialDragHandler, IDragHandler
{
    private SliderDirection direction;

    /// <summary>Placed along the track by its anchors; its parent is the track.</summary>
    public UiRect? HandleRect
    {
        get;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    protected bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    protected bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected int Axis => Horizontal ? 0 : 1;

    /// <summary>The rectangle the pointer is measured against: the handle's parent, else this control's own.</summary>
    protected virtual UiRect? Track => HandleRect?.Parent as UiRect ?? Transform as UiRect;

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        if (IsInteractable())
            FollowPointer(e);
    }

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable())
            FollowPointer(e);
    }

    /// <summary>Takes the pointer's place along the track, 0 at the minimum's end and 1 at the maximum's.</summary>
    protected abstract void MoveTo(float fraction);

    /// <summary>Places the handle (and fill) for the current value.</summary>
    protected abstract void UpdateVisuals();

    private void FollowPointer(PointerEvent e)
    {
        if (Track is not { } track || !track.ScreenPointToLocal(e.Position, e.PressCamera, out var local))
            return;
        var r = track.Rect;
        var length = r.Size[Axis];
        if (length <= 0)
            return;
        var t = Math.Clamp((local[Axis] - r.Min[Axis]) / length, 0, 1);
        MoveTo(Reversed ? 1 - t : t);
    }
}
