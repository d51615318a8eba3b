namespace Morwen.Engine.Tweening;

// Pausing, playing, restarting, completing and killing one tween by hand.
public abstract partial class Tween
{
    public void Pause() => IsPlaying = false;

    /// <summary>Goes on from where the tween is; a complete or killed tween stays where it is.</summary>
    public void Play()
    {
        if (IsActive && !IsComplete)
            IsPlaying = true;
    }

    public void TogglePause()
    {
        if (IsPlaying)
            Pause();
        else
            Play();
    }

    /// <summary>
    /// Plays again from the start values read when it first started (they are not read again), with the delay
    /// unless <paramref name="includeDelay"/> is false.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        IsComplete = false;
        CompletedLoops = 0;
        if (HasStarted)
            Rewind();
        Elapsed = includeDelay || !HasStarted ? 0 : Delay;
        IsPlaying = true;
    }

    /// <summary>
    /// Jumps to the end and runs the completion (a tween that loops for ever ends its current loop), then is
    /// killed unless it is kept. A tween that has not started yet reads its start values first.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        if (double.IsPositiveInfinity(FullDuration))
        {
            if (!EndCurrentLoop())
                return;
        }
        else
            Goto(FullDuration);
        if (IsActive && Parent is null)
            Finish();
    }

    /// <summary>Puts the tween at <paramref name="seconds"/> of its time line, running the callbacks it passes.</summary>
    public void GoTo(float seconds, bool andPlay = false)
    {
        Goto(seconds);
        if (!IsActive)
            return;
        if (IsComplete)
            Finish();
        else if (andPlay)
            IsPlaying = true;
    }

    /// <summary>Stops the tween for good, where it is or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            var keep = AutoKill;
            AutoKill = false;
            Complete();
            AutoKill = keep;
            if (!IsActive)
                return;
        }
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Invoke(Killed);
        Runner?.Forget(this);
    }

    /// <summary>Lets a subclass stop what it holds (a sequence kills its tweens).</summary>
    protected virtual void OnKilled() { }
}
