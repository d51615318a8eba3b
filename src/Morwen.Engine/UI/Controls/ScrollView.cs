using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Shows part of a larger content rectangle through a viewport and lets the player move it: by dragging
/// (with inertia that slows by the deceleration rate, and elasticity past the edges), or by the wheel, whose
/// steps glide rather than jump. Normalised positions run 0..1 on each axis; vertical 1 is the top and
/// horizontal 0 the left. The movement is carried out, and <see cref="ValueChanged"/> told, in the late step.
/// Its drag and scroll handlers are public, so a child that handles drags itself can pass them on.
/// </summary>
public sealed partial class ScrollView
    : Component,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    public const float DefaultElasticity = 0.1f;
    public const float DefaultDecelerationRate = 0.135f;

    // Seconds; a spring with no time at all would jump past its target.
    private const float MinimumElasticity = 1e-4f;

    /// <summary>Canvas units one wheel step moves at a sensitivity of 1.</summary>
    public const float WheelStep = 40;

    /// <summary>Seconds in which a wheel step covers most (63 %) of its way.</summary>
    public const float WheelGlideSeconds = 0.08f;

    private Vector2 dragStartLocal;
    private Vector2 contentStart;
    private bool dragging;

    /// <summary>The rectangle that moves; a child of the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window the content is seen through; null for the scroll view's own rectangle.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(value, MinimumElasticity) : DefaultElasticity;
    } = DefaultElasticity;

    /// <summary>Whether the content keeps moving after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding, 0..1.</summary>
    public float DecelerationRate
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : DefaultDecelerationRate;
    } = DefaultDecelerationRate;

    /// <summary>Multiplies the wheel's steps.</summary>
    public float ScrollSensitivity
    {
        get;
        set => field = float.IsFinite(value) ? value : 1;
    } = 1;

    public ScrollBar? HorizontalScrollBar
    {
        get;
        set
        {
            field?.ValueChanged.RemoveListener(SetHorizontalFromBar);
            field = value;
            field?.ValueChanged.AddListener(SetHorizontalFromBar);
        }
    }

    public ScrollBar? VerticalScrollBar
    {
        get;
        set
        {
            field?.ValueChanged.RemoveListener(SetVerticalFromBar);
            field = value;
            field?.ValueChanged.AddListener(SetVerticalFromBar);
        }
    }

    /// <summary>Told the normalised position in the late step of each frame in which the content moved.</summary>
    public ControlEvent<Vector2> ValueChanged { get; } = new();

    /// <summary>Canvas units per second the content moves by inertia.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    public UiRect? ViewRect => Viewport ?? Transform as UiRect;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left edge of the content, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top edge of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Ends any glide: the content stays where it is.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        wheelGlide = Vector2.Zero;
    }

    public void OnPotentialDrag(PointerEvent e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled || ViewRect is not { } view || !EngineObject.IsAlive(Content))
            return;
        // From where the finger went down, so the distance it took to start the drag is not lost.
        if (!view.ScreenPointToLocal(e.PressPosition, e.PressCamera, out dragStartLocal))
            return;
        contentStart = Content.AnchoredPosition;
        wheelGlide = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !IsActiveAndEnabled || ViewRect is not { } view || !EngineObject.IsAlive(Content))
            return;
        if (!view.ScreenPointToLocal(e.Position, e.PressCamera, out var local))
            return;
        UpdateBounds();
        var position = contentStart + (local - dragStartLocal);
        var offset = OffsetFor(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
            for (var axis = 0; axis < 2; axis++)
                if (offset[axis] != 0)
                    position[axis] -= RubberDelta(offset[axis], viewBounds.Size[axis]);
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !EngineObject.IsAlive(Content))
            return;
        var wheel = e.ScrollDelta;
        // A view that only scrolls sideways takes the usual up-down wheel as sideways.
        if (!Vertical && Horizontal && wheel.X == 0)
            wheel = new Vector2(-wheel.Y, 0);
        if (!float.IsFinite(wheel.X) || !float.IsFinite(wheel.Y))
            return;
        // Turning the wheel up (positive) shows what lies above: the content moves down.
        wheelGlide -= wheel * (WheelStep * ScrollSensitivity);
        if (!Horizontal)
            wheelGlide.X = 0;
        if (!Vertical)
            wheelGlide.Y = 0;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    private void SetHorizontalFromBar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalizedPosition(value, 1);
}
