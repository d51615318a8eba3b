using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.UI.Controls;

// Moving the content in the late step: springing back, inertia, the wheel's glide, the bars and the notice.
public sealed partial class ScrollView
{
    // Below this speed, in canvas units per second, gliding stops.
    private const float RestSpeed = 1;

    // Canvas units from the edge at which springing back ends on the edge.
    private const float SnapDistance = 0.01f;

    // Stretch resistance of an elastic pull: the share of the view's size that a pull of one view moves.
    private const float RubberFactor = 0.55f;

    // How quickly the speed measured while dragging follows the pointer, per second.
    private const float DragVelocityFollow = 10;

    private Rect viewBounds;
    private Rect contentBounds;
    private Vector2 wheelGlide;
    private Vector2 previousPosition;
    private Rect previousView;
    private Rect previousContent;
    private bool hasPrevious;

    protected internal override void LateUpdate()
    {
        if (!EngineObject.IsAlive(Content))
            return;
        var dt = Clock.Current.UnscaledDeltaTime;
        UpdateBounds();
        var position = Content.AnchoredPosition;
        var offset = OffsetFor(Vector2.Zero);
        if (!dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero || wheelGlide != Vector2.Zero))
        {
            position = Glide(position, offset, dt);
            if (MovementType != ScrollMovement.Unrestricted && wheelGlide != Vector2.Zero)
                ClampGlide(ref position);
            if (MovementType == ScrollMovement.Clamped)
                position += OffsetFor(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Clamp(dt * DragVelocityFollow, 0, 1));
        }
        UpdateBounds();
        if (
            !hasPrevious
            || viewBounds != previousView
            || contentBounds != previousContent
            || Content.AnchoredPosition != previousPosition
        )
        {
            UpdateBars();
            if (hasPrevious)
                ValueChanged.Invoke(NormalizedPosition);
            hasPrevious = true;
            previousView = viewBounds;
            previousContent = contentBounds;
        }
        previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Glide(Vector2 position, Vector2 offset, float dt)
    {
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MovementType == ScrollMovement.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                var target = position[axis] + offset[axis];
                position[axis] = SmoothDamp(position[axis], target, ref speed, Elasticity, dt);
                // Close enough is there: a spring that never quite arrives would move the content every frame.
                if (MathF.Abs(target - position[axis]) < SnapDistance)
                {
                    position[axis] = target;
                    speed = 0;
                }
                velocity[axis] = speed;
            }
            else if (Inertia)
            {
                var keep = MathF.Pow(DecelerationRate, dt);
                velocity[axis] *= keep;
                if (MathF.Abs(velocity[axis]) < RestSpeed)
                    velocity[axis] = 0;
                position[axis] += velocity[axis] * dt;
            }
            else
                velocity[axis] = 0;
            // The wheel's step covers a share of what remains each frame.
            var remaining = wheelGlide[axis];
            if (remaining != 0)
            {
                var step =
                    MathF.Abs(remaining) < 0.5f ? remaining : remaining * (1 - MathF.Exp(-dt / WheelGlideSeconds));
                position[axis] += step;
                wheelGlide[axis] = remaining - step;
            }
        }
        Velocity = velocity;
        return position;
    }

    // The wheel never carries the content past an edge: whatever would go past is dropped.
    private void ClampGlide(ref Vector2 position)
    {
        var offset = OffsetFor(position - Content!.AnchoredPosition);
        for (var axis = 0; axis < 2; axis++)
            if (offset[axis] != 0 && MathF.Sign(offset[axis]) != MathF.Sign(wheelGlide[axis]))
            {
                position[axis] += offset[axis];
                wheelGlide[axis] = 0;
            }
    }

    private void SetContentPosition(Vector2 position)
    {
        if (!Horizontal)
            position.X = Content!.AnchoredPosition.X;
        if (!Vertical)
            position.Y = Content!.AnchoredPosition.Y;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
            return;
        if (position != Content!.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    // The viewport's rectangle and the content's, both in the viewport's local space.
    private void UpdateBounds()
    {
        if (ViewRect is not { } view || !EngineObject.IsAlive(Content))
            return;
        viewBounds = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view is treated as the view's size, kept at the side of its pivot.
        var size = max - min;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var missing = viewBounds.Size[axis] - size[axis];
            if (missing > 0)
            {
                min[axis] -= missing * pivot[axis];
                max[axis] += missing * (1 - pivot[axis]);
            }
        }
        contentBounds = Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to sit inside the edges.</summary>
    private Vector2 OffsetFor(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
            return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            if (min[axis] > viewBounds.Min[axis])
                offset[axis] = viewBounds.Min[axis] - min[axis];
            else if (max[axis] < viewBounds.Max[axis])
                offset[axis] = viewBounds.Max[axis] - max[axis];
        }
        return offset;
    }

    private float NormalizedOn(int axis)
    {
        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= 0)
            return viewBounds.Min[axis] > contentBounds.Min[axis] ? 1 : 0;
        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!EngineObject.IsAlive(Content) || !float.IsFinite(value))
            return;
        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        var wanted = viewBounds.Min[axis] - value * hidden;
        var shift = wanted - contentBounds.Min[axis];
        if (MathF.Abs(shift) < 0.01f)
            return;
        var position = Content.AnchoredPosition;
        position[axis] += shift;
        Content.AnchoredPosition = position;
        Velocity = Velocity with { X = axis == 0 ? 0 : Velocity.X, Y = axis == 1 ? 0 : Velocity.Y };
        UpdateBounds();
    }

    private void UpdateBars()
    {
        UpdateBar(HorizontalScrollBar, 0);
        UpdateBar(VerticalScrollBar, 1);
    }

    private void UpdateBar(ScrollBar? bar, int axis)
    {
        if (!EngineObject.IsAlive(bar))
            return;
        var contentSize = contentBounds.Size[axis];
        bar.Size = contentSize > 0 ? Math.Clamp(viewBounds.Size[axis] / contentSize, 0, 1) : 1;
        bar.SetValueWithoutNotify(NormalizedOn(axis));
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0
            ? 0
            : (1 - 1 / (MathF.Abs(overStretching) * RubberFactor / viewSize + 1))
                * viewSize
                * MathF.Sign(overStretching);

    // A critically damped spring toward the target, as used for springing back.
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never past the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
