namespace Morwen.Engine.Tweening;

/// <summary>
/// A tween that moves one value from its start to its end through an <see cref="ITweenAccessor{T}"/>. The start
/// is read when the delay is over, unless it was given; a relative end is added to the start then.
/// </summary>
public abstract class Tweener<T> : Tween
    where T : struct
{
    private ITweenAccessor<T>? accessor;
    private T givenEnd;
    private T? givenStart;
    private T change;

    /// <summary>The value at the start of the first loop; read when the tween starts unless given.</summary>
    public T StartValue { get; private set; }

    /// <summary>The value at the end of the first loop.</summary>
    public T EndValue { get; private set; }

    /// <summary>True to take the end as an offset from the start value.</summary>
    public bool IsRelative { get; set; }

    /// <summary>The axes this tween may change; <see cref="AxisConstraint.None"/> changes every one.</summary>
    public AxisConstraint Axes { get; set; }

    protected override bool IsTargetAlive => accessor is { IsAlive: true } && base.IsTargetAlive;

    /// <summary>Binds the tween to what it changes and where it goes; called once by whoever makes it.</summary>
    public void Setup(ITweenAccessor<T> valueAccessor, T end, float duration, object? target)
    {
        accessor = valueAccessor;
        givenEnd = end;
        EndValue = end;
        Duration = duration;
        Target = target;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found when the delay is over.</summary>
    public void SetStart(T start) => givenStart = start;

    protected override void OnStarting()
    {
        StartValue = givenStart ?? accessor!.Get();
        EndValue = IsRelative ? Add(StartValue, givenEnd) : givenEnd;
        change = Subtract(EndValue, StartValue);
    }

    protected override void Apply(int loop, float eased)
    {
        T value;
        if (LoopType == LoopType.Incremental && loop > 0)
            value = Add(StartValue, Scale(change, loop + eased));
        else
            value = eased == 1 ? EndValue : Add(StartValue, Scale(change, eased));
        if (Axes != AxisConstraint.None)
            value = Constrain(accessor!.Get(), value, Axes);
        accessor!.Set(value);
    }

    protected override void ResetForReuse()
    {
        accessor = null;
        givenStart = null;
        givenEnd = EndValue = StartValue = change = default;
        IsRelative = false;
        Axes = AxisConstraint.None;
    }

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    protected abstract T Scale(T value, float factor);

    /// <summary>Keeps <paramref name="current"/> on every axis outside <paramref name="axes"/>.</summary>
    protected virtual T Constrain(T current, T value, AxisConstraint axes) => value;
}
