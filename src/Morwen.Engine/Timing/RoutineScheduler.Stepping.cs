using System.Collections;
using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Timing;

// Stepping: runs a routine's innermost iterator until it yields a wait that is not over yet.
public sealed partial class RoutineScheduler
{
    private void Advance(Routine routine)
    {
        routine.IsStepping = true;
        try
        {
            while (routine.IsRunning)
            {
                var top = routine.Stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Error($"routine of {routine.Owner?.ToString() ?? "no object"} failed", e);
                    routine.IsStepping = false;
                    Finish(routine);
                    return;
                }
                if (routine.StopRequested)
                    break;
                if (moved)
                {
                    if (Suspend(routine, top.Current))
                        break;
                    continue;
                }
                // A nested iterator that ends hands straight back to its parent: no frame passes.
                routine.Stack.Pop();
                (top as IDisposable)?.Dispose();
                if (routine.Stack.Count == 0)
                    routine.IsRunning = false;
            }
        }
        finally
        {
            routine.IsStepping = false;
        }
        if (routine.StopRequested && routine.IsRunning)
            Finish(routine);
    }

    /// <summary>Records what the routine waits for; false when it can go on at once.</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        routine.ReadyFrame = clock.FrameCount + 1;
        routine.Poll = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case IEnumerator nested:
                routine.Stack.Push(nested);
                return false;
            case Routine other:
                if (!other.IsRunning || other == routine)
                    return false;
                routine.Wait = RoutineWaitKind.Routine;
                routine.Awaited = other;
                return true;
            case WaitSeconds seconds:
                routine.Wait = seconds.RealTime ? RoutineWaitKind.RealSeconds : RoutineWaitKind.Seconds;
                routine.Deadline =
                    (seconds.RealTime ? clock.RealTimeSinceStartExact : clock.TimeExact) + seconds.Seconds;
                return true;
            case WaitEndOfFrame:
                routine.Wait = RoutineWaitKind.EndOfFrame;
                // Yielded at the end of a frame, it waits for the end of the next one.
                routine.ReadyFrame = inEndOfFrame ? clock.FrameCount + 1 : clock.FrameCount;
                return true;
            case IRoutineWait poll:
                routine.Wait = RoutineWaitKind.Poll;
                routine.Poll = poll;
                return true;
            default:
                // null and anything unknown wait one frame.
                routine.Wait = RoutineWaitKind.NextFrame;
                return true;
        }
    }

    private static void Finish(Routine routine)
    {
        routine.IsRunning = false;
        routine.Poll = null;
        routine.Awaited = null;
        while (routine.Stack.Count > 0)
        {
            try
            {
                (routine.Stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Error("ending a routine failed", e);
            }
        }
    }
}
