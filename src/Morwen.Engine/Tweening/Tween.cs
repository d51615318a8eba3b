using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value moving to another, a typed text, a shake, a path, a sequence of
/// these or only a wait. A tween waits out its delay, reads its start values, then plays its loops; it is moved
/// on by the <see cref="TweenRunner"/> of its game, never inside the call that made it. Callbacks that throw
/// are logged and the tween goes on.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Loops of a tween that plays until it is stopped.</summary>
    public const int Infinite = -1;

    /// <summary>Anything the tween can be found by for pausing, playing or killing: a name, a number, an object.</summary>
    public object? Id { get; set; }

    /// <summary>What the tween changes; tweens are also found by it, and stop when it is destroyed.</summary>
    public object? Target { get; set; }

    /// <summary>Seconds to wait before the start values are read and the tween begins.</summary>
    public float Delay
    {
        get;
        set => field = Sanitised(value);
    }

    /// <summary>Seconds one loop lasts; nothing negative or not a number.</summary>
    public float Duration
    {
        get;
        protected internal set => field = Sanitised(value);
    }

    /// <summary>How many times the tween plays, <see cref="Infinite"/> for ever. 0 plays once.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; } = TweenRunner.DefaultEase;

    /// <summary>A curve of keys that shapes the progress instead of <see cref="Ease"/>, when set.</summary>
    public EaseCurve? EaseCurve { get; set; }

    /// <summary>How far back eases go past the ends.</summary>
    public float Overshoot { get; set; } = Easing.DefaultOvershoot;

    /// <summary>Height of the swings of elastic eases, 1 or more.</summary>
    public float Amplitude { get; set; } = 1;

    /// <summary>One swing of elastic eases as a share of the duration; 0 takes the usual one.</summary>
    public float Period { get; set; }

    public UpdateType UpdateType { get; set; }

    /// <summary>True to run on unscaled time, so the tween goes on while the game's time scale is 0.</summary>
    public bool Unscaled { get; set; }

    /// <summary>This tween's own speed: 2 plays twice as fast. Nothing negative or not a number.</summary>
    public float TimeScale
    {
        get;
        set => field = Sanitised(value);
    } = 1;

    /// <summary>Kill the tween once it completes (the usual case); false keeps it for a restart.</summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>
    /// Lets the runner reuse this object for a later tween once this one is killed. Only for tweens that nobody
    /// keeps a reference to after they end.
    /// </summary>
    public bool Recyclable { get; set; }

    /// <summary>Runs once, when the delay is over and the start values have been read.</summary>
    public Action? Started { get; set; }

    /// <summary>Runs each time the tween has moved on and applied its value.</summary>
    public Action? Updated { get; set; }

    /// <summary>Runs at the end of every loop, the last included.</summary>
    public Action? LoopCompleted { get; set; }

    /// <summary>Runs when the last loop ends, or when the tween is completed by hand.</summary>
    public Action? Completed { get; set; }

    /// <summary>Runs when the tween is killed, by hand, by completing, or because its target was destroyed.</summary>
    public Action? Killed { get; set; }

    /// <summary>False once killed; a killed tween does nothing any more.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while the tween moves on each frame: not paused, not complete, not killed.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True once the delay was over and the start values were read.</summary>
    public bool HasStarted { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds of the tween's own time played, delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The sequence that plays this tween, if any; such a tween is not moved on by the runner.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>True once the tween has been moved on at least once.</summary>
    internal bool HasRun { get; private set; }

    internal TweenRunner? Runner { get; private set; }

    /// <summary>Loops counted the way they play: 0 counts as 1, and a tween with no duration cannot loop for ever.</summary>
    public int PlayedLoops => Loops == 0 || (Loops < 0 && Duration <= 0) ? 1 : Loops;

    /// <summary>Delay and every loop, in seconds; infinity for a tween that loops for ever.</summary>
    public double FullDuration => PlayedLoops < 0 ? double.PositiveInfinity : Delay + (double)Duration * PlayedLoops;

    /// <summary>Tells whether the tween's target can still be changed; a dead target stops the tween quietly.</summary>
    protected virtual bool IsTargetAlive => Target is not EngineObject engineObject || !engineObject.IsDestroyed;

    /// <summary>Reads the start values, once the delay is over.</summary>
    protected virtual void OnStarting() { }

    /// <summary>Shows the tween at <paramref name="eased"/> progress of loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(int loop, float eased);

    /// <summary>Puts everything back to the start values, for a restart; only called once started.</summary>
    protected virtual void Rewind() => Apply(0, EasedProgress(0));

    /// <summary>Clears a subclass's state before the object is reused for another tween.</summary>
    protected virtual void ResetForReuse() { }

    /// <summary>Binds a fresh or reused object to a runner, playing, with every setting at its default.</summary>
    internal void Activate(TweenRunner runner)
    {
        Runner = runner;
        IsActive = true;
        IsPlaying = true;
    }

    internal void ClearForReuse()
    {
        ResetForReuse();
        Id = null;
        Target = null;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = TweenRunner.DefaultEase;
        EaseCurve = null;
        Overshoot = Easing.DefaultOvershoot;
        Amplitude = 1;
        Period = 0;
        UpdateType = UpdateType.Normal;
        Unscaled = false;
        TimeScale = 1;
        AutoKill = true;
        Recyclable = false;
        Started = Updated = LoopCompleted = Completed = Killed = null;
        IsActive = IsPlaying = HasStarted = IsComplete = HasRun = false;
        CompletedLoops = 0;
        Elapsed = 0;
        Parent = null;
        Runner = null;
    }

    private static float Sanitised(float value) => float.IsFinite(value) && value > 0 ? value : 0;
}
