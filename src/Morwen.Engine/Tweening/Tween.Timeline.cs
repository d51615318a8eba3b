using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Tweening;

// Where the tween is on its own time line: delay, start, loops, completion, and the callbacks on the way.
public abstract partial class Tween
{
    /// <summary>The runner's step: moves the tween on by a frame's time, times its own speed.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        Goto(Elapsed + (double)seconds * TimeScale);
        if (IsComplete && IsActive)
            Finish();
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds of its time line (delay included), applies its value and
    /// runs the callbacks it passes. Stops at once when a callback kills it or its target is gone.
    /// </summary>
    internal void Goto(double time)
    {
        if (!IsActive)
            return;
        HasRun = true;
        var full = FullDuration;
        time = double.IsNaN(time) ? 0 : Math.Clamp(time, 0, full);
        Elapsed = time;
        if (!HasStarted)
        {
            if (time < Delay)
                return;
            if (!IsTargetAlive)
            {
                Kill();
                return;
            }
            HasStarted = true;
            OnStarting();
            if (!Invoke(Started))
                return;
        }
        if (!IsTargetAlive)
        {
            Kill();
            return;
        }
        var reachedEnd = time >= full;
        var progress = 1f;
        var loop = reachedEnd ? PlayedLoops - 1 : LoopAt(time - Delay, out progress);
        Apply(loop, EasedProgress(progress, loop));
        if (!Invoke(Updated))
            return;
        var completed = reachedEnd ? PlayedLoops : loop;
        while (CompletedLoops < completed)
        {
            CompletedLoops++;
            if (!Invoke(LoopCompleted))
                return;
        }
        CompletedLoops = completed;
        if (!reachedEnd)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete)
            return;
        IsComplete = true;
        Invoke(Completed);
    }

    /// <summary>Ends the loop in progress and completes there, for a tween that would loop for ever.</summary>
    private bool EndCurrentLoop()
    {
        if (!HasStarted)
            Goto(Delay);
        if (!IsActive || !IsTargetAlive)
            return false;
        var loop = LoopAt(Elapsed - Delay, out _);
        Apply(loop, EasedProgress(1, loop));
        CompletedLoops = loop + 1;
        IsComplete = true;
        return Invoke(LoopCompleted) && Invoke(Completed);
    }

    /// <summary>The loop under <paramref name="active"/> seconds past the delay, and the share of it played.</summary>
    private int LoopAt(double active, out float progress)
    {
        if (Duration <= 0)
        {
            progress = 1;
            return 0;
        }
        var loops = Math.Floor(Math.Max(0, active) / Duration);
        progress = (float)((active - loops * Duration) / Duration);
        return loops >= int.MaxValue ? int.MaxValue - 1 : (int)loops;
    }

    /// <summary>The ease applied to a loop's raw progress; yoyo loops of odd number play backwards.</summary>
    protected float EasedProgress(float progress, int loop = 0)
    {
        var p = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - progress : progress;
        p = Math.Clamp(p, 0, 1);
        var eased = EaseCurve?.Evaluate(p) ?? Easing.Evaluate(Ease, p, Overshoot, Amplitude, Period);
        return float.IsFinite(eased) ? eased : p;
    }

    // A completed tween on its own is killed or, when kept, waits for a restart; one in a sequence belongs to it.
    private void Finish()
    {
        IsPlaying = false;
        if (AutoKill && Parent is null)
            Kill();
    }

    /// <summary>Runs a callback; false when the tween did not survive it.</summary>
    private bool Invoke(Action? callback)
    {
        if (callback is null)
            return IsActive;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"a callback of the tween of {Target?.ToString() ?? "no target"} failed", e);
        }
        return IsActive;
    }
}
