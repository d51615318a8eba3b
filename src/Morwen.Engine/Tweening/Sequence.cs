namespace Morwen.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line and played as one tween, with its own delay, loops, ease and
/// callbacks. Each tween in it waits for its place and its own delay before it reads its start values. A
/// sequence is built before it first moves; tweens in it cannot loop for ever (they play once instead).
/// Incremental loops of a sequence play as restarts.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private double appendAt;
    private double lastPlaced;
    private double position = BeforeStart;
    private int lastLoop;

    // Below every place, so callbacks placed at 0 run when the loop begins.
    private const double BeforeStart = -1;

    public Sequence() => Ease = Ease.Linear;

    /// <summary>Tweens and callbacks placed so far.</summary>
    public int ItemCount => items.Count;

    /// <summary>Places <paramref name="tween"/> after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        Place(appendAt, tween);
        appendAt += tween.FullDuration;
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the same time as the item appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        Place(lastPlaced, tween);
        appendAt = Math.Max(appendAt, lastPlaced + tween.FullDuration);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="seconds"/> of the loop.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        Place(Sanitised(seconds), tween);
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing after everything appended so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastPlaced = appendAt;
        appendAt += Sanitised(seconds);
        Duration = (float)Math.Max(Duration, appendAt);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)appendAt, callback);

    /// <summary>Runs <paramref name="callback"/> when the sequence passes <paramref name="seconds"/> going forwards.</summary>
    public Sequence InsertCallback(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        lastPlaced = Sanitised(seconds);
        items.Add(new SequenceItem(lastPlaced, null, callback));
        Duration = (float)Math.Max(Duration, lastPlaced);
        return this;
    }

    private void Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || tween.Parent is not null || tween.HasRun || !tween.IsActive)
            throw new InvalidOperationException("only a fresh tween that belongs to no sequence can join one");
        if (tween.Loops < 0)
            tween.Loops = 1;
        tween.Parent = this;
        tween.Runner?.Adopted(tween);
        lastPlaced = at;
        items.Add(new SequenceItem(at, tween, null));
        Duration = (float)Math.Max(Duration, at + tween.FullDuration);
    }

    private void CheckOpen()
    {
        if (HasRun || !IsActive)
            throw new InvalidOperationException("a sequence is built before it first moves");
    }

    private static double Sanitised(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
}
