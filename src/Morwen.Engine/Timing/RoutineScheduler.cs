using System.Collections;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Timing;

/// <summary>
/// Runs routines: each starts at once and runs up to its first wait, then goes on in the routine stage (or at
/// the end of the frame) once its wait is over. Routines resume in the order they were started, except that
/// a routine waiting for another goes on right after that one ends. A routine stops when its body ends or fails, when it is stopped, or when its owner object is destroyed.
/// </summary>
public sealed partial class RoutineScheduler : IDestroyListener
{
    private readonly Clock clock;
    private readonly List<Routine> running = [];
    private int walking;
    private bool inEndOfFrame;

    public RoutineScheduler(Clock clock) => this.clock = clock;

    /// <summary>Routines started and not yet ended.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var routine in running)
                if (routine.IsRunning)
                    count++;
            return count;
        }
    }

    /// <summary>Starts a routine and runs it up to its first wait before returning.</summary>
    public Routine Start(IEnumerator body, SceneObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && owner.IsDestroyed)
            throw new InvalidOperationException($"{owner} is destroyed and cannot own a routine");
        var routine = new Routine(this, body, owner);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
            return;
        if (routine.IsStepping)
        {
            // Its iterator is on the stack of this very call; it is ended once it yields.
            routine.StopRequested = true;
            return;
        }
        Finish(routine);
    }

    /// <summary>Stops every routine that <paramref name="owner"/> owns.</summary>
    public void StopAll(SceneObject owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].IsRunning && running[i].Owner == owner)
                Stop(running[i]);
    }

    public void StopAll()
    {
        for (var i = 0; i < running.Count; i++)
            Stop(running[i]);
    }

    void IDestroyListener.OnObjectDestroyed(SceneObject obj) => StopAll(obj);

    /// <summary>The routine stage: resumes, in start order, every routine whose wait has ended.</summary>
    public void ResumeFrame() => Walk(endOfFrame: false);

    /// <summary>The end of the frame: resumes routines waiting for it.</summary>
    public void ResumeEndOfFrame()
    {
        inEndOfFrame = true;
        try
        {
            Walk(endOfFrame: true);
        }
        finally
        {
            inEndOfFrame = false;
        }
    }

    private void Walk(bool endOfFrame)
    {
        walking++;
        // Routines started during the walk have run already and wait at least for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsReady(routine, endOfFrame))
                Resume(routine);
        }
        if (--walking == 0)
            running.RemoveAll(static r => !r.IsRunning);
    }

    // A routine that ends hands on at once to those waiting for it, so a parent waiting on a child it started
    // (later in start order) goes on in the frame the child ends, not one frame after.
    private void Resume(Routine routine)
    {
        Advance(routine);
        if (routine.IsRunning)
            return;
        for (var i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (
                waiter.IsRunning
                && waiter.Wait == RoutineWaitKind.Routine
                && waiter.Awaited == routine
                && clock.FrameCount >= waiter.ReadyFrame
            )
                Resume(waiter);
        }
    }

    private bool IsReady(Routine routine, bool endOfFrame)
    {
        if (clock.FrameCount < routine.ReadyFrame)
            return false;
        if (endOfFrame)
            return routine.Wait == RoutineWaitKind.EndOfFrame;
        return routine.Wait switch
        {
            RoutineWaitKind.NextFrame => true,
            RoutineWaitKind.Seconds => clock.TimeExact >= routine.Deadline,
            RoutineWaitKind.RealSeconds => clock.RealTimeSinceStartExact >= routine.Deadline,
            RoutineWaitKind.Poll => IsPollOver(routine),
            RoutineWaitKind.Routine => routine.Awaited is not { IsRunning: true },
            _ => false,
        };
    }

    private static bool IsPollOver(Routine routine)
    {
        try
        {
            return routine.Poll is not { IsWaiting: true };
        }
        catch (Exception e)
        {
            Log.Error($"a wait of the routine of {routine.Owner?.ToString() ?? "no object"} failed", e);
            return true;
        }
    }
}
