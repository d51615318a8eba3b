using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// A bar whose handle shows what share of a scroll view's content is seen (<see cref="Size"/>) and where
/// (<see cref="Value"/>, 0..1). Pressing the track or dragging puts the handle's middle under the pointer.
/// </summary>
public sealed class ScrollBar : TrackControl
{
    private float value;
    private float size = 0.2f;

    public ControlEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    // The handle's middle goes under the pointer.
    protected override void MoveTo(float fraction)
    {
        var free = 1 - size;
        if (free > 0)
            Value = (fraction - size * 0.5f) / free;
    }

    private void Set(float input, bool notify)
    {
        var next = float.IsFinite(input) ? Math.Clamp(input, 0, 1) : 0;
        if (next == value)
            return;
        value = next;
        UpdateVisuals();
        if (notify)
            ValueChanged.Invoke(value);
    }

    protected override void UpdateVisuals()
    {
        if (!EngineObject.IsAlive(HandleRect))
            return;
        var axis = Axis;
        var start = value * (1 - size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = Reversed ? 1 - start - size : start;
        max[axis] = min[axis] + size;
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
