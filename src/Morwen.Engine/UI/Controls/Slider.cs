using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// A value between a minimum and a maximum chosen along a track: a press puts the value under the pointer and
/// a drag follows it, without waiting for the drag threshold. The fill grows from the start of the track to
/// the value and the handle sits at it. Whole numbers round the value; <see cref="ValueChanged"/> hears
/// each change.
/// </summary>
public sealed class Slider : TrackControl
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;

    public ControlEvent<float> ValueChanged { get; } = new();

    /// <summary>Stretched from the track's start to the value.</summary>
    public UiRect? FillRect
    {
        get;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = float.IsFinite(value) ? value : 0;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = float.IsFinite(value) ? value : 1;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Kept between the minimum and maximum, rounded for whole numbers; not-a-number reads as the minimum.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from minimum to maximum, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => Value = minValue + (maxValue - minValue) * (float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, notify: false);
        UpdateVisuals();
    }

    // The fill's parent is the track when there is no handle.
    protected override UiRect? Track => HandleRect?.Parent as UiRect ?? FillRect?.Parent as UiRect ?? base.Track;

    protected override void MoveTo(float fraction) => NormalizedValue = fraction;

    private void Set(float input, bool notify)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var next = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        if (wholeNumbers)
            next = MathF.Round(next);
        if (next == value)
            return;
        value = next;
        UpdateVisuals();
        if (notify)
            ValueChanged.Invoke(value);
    }

    protected override void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Axis;
        if (EngineObject.IsAlive(FillRect))
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                min[axis] = 1 - t;
            else
                max[axis] = t;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (EngineObject.IsAlive(HandleRect))
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1 - t : t;
            min[axis] = at;
            max[axis] = at;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
