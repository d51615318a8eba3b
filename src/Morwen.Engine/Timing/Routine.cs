using System.Collections;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Timing;

/// <summary>
/// A running routine: an iterator that goes on across frames. Yield null for the next frame, a
/// <see cref="WaitSeconds"/>, <see cref="WaitEndOfFrame.Instance"/>, an <see cref="IRoutineWait"/> (a web
/// request), another <see cref="Routine"/> to wait for its end, or an iterator to run it nested in place.
/// </summary>
public sealed class Routine
{
    private readonly RoutineScheduler scheduler;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, SceneObject? owner)
    {
        this.scheduler = scheduler;
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The object whose destruction stops this routine; null for none.</summary>
    public SceneObject? Owner { get; }

    /// <summary>True from the start until the body ends, fails or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>The body and the nested iterators it is inside, innermost on top.</summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal bool IsStepping { get; set; }
    internal bool StopRequested { get; set; }
    internal RoutineWaitKind Wait { get; set; }

    /// <summary>The first frame in which the wait may end, so a routine never resumes in the frame it yielded.</summary>
    internal long ReadyFrame { get; set; }

    internal double Deadline { get; set; }
    internal IRoutineWait? Poll { get; set; }
    internal Routine? Awaited { get; set; }

    /// <summary>Stops the routine; its iterators are disposed, so their finally blocks run.</summary>
    public void Stop() => scheduler.Stop(this);
}
