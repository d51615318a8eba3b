namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// Brings the vendors' answers to the main thread: on the main thread they run at once, from any other thread
/// they wait for the bridge's next frame. The bridge names the main thread when it starts.
/// </summary>
public static class MainThreadQueue
{
    private static readonly Queue<Action> pending = new();
    private static int mainThreadId = -1;

    /// <summary>Takes the calling thread as the main thread.</summary>
    public static void BindToCurrentThread() => Volatile.Write(ref mainThreadId, Environment.CurrentManagedThreadId);

    public static bool IsMainThread => Volatile.Read(ref mainThreadId) == Environment.CurrentManagedThreadId;

    /// <summary>Runs <paramref name="action"/> now on the main thread, else queues it for the next frame.</summary>
    public static void Run(Action action)
    {
        if (IsMainThread)
        {
            action();
            return;
        }
        lock (pending)
            pending.Enqueue(action);
    }

    /// <summary>Runs what other threads queued, in order; called once a frame on the main thread.</summary>
    public static void Drain()
    {
        while (true)
        {
            Action next;
            lock (pending)
            {
                if (pending.Count == 0)
                    return;
                next = pending.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Error("a platform answer failed", e);
            }
        }
    }

    internal static void Reset()
    {
        lock (pending)
            pending.Clear();
        Volatile.Write(ref mainThreadId, -1);
    }
}
