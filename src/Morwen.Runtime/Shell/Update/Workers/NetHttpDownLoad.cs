namespace Morwen.Runtime.Shell.Update.Workers;

/// <summary>
/// Runs the two blocking jobs of the hot update off the main thread: downloading a file over HTTP into a folder,
/// and extracting a 7z archive into a folder. Callers learn a job's progress and end only through the callbacks
/// they pass, which run on the worker thread; exactly one end callback runs per job unless it was stopped.
/// </summary>
/// <remarks>
/// Stopping is cooperative: <see cref="Close"/> cancels every running job, which closes its files at its next
/// read and then returns without an end callback. The update controller calls it from inside its own callbacks,
/// on a worker, so it never waits for a thread.
/// </remarks>
public sealed partial class NetHttpDownLoad
{
    /// <summary>Longest wait for one read of a response body, in milliseconds.</summary>
    public const int ReadWriteTimeOut = 200000;

    /// <summary>Longest wait for a whole request, in milliseconds; patches are large and mobile links slow.</summary>
    public const int TimeOutWait = 500000;

    private readonly Lock gate = new();

    /// <summary>Every worker started since the last <see cref="Close"/>, in start order.</summary>
    private readonly List<Thread> threadMap = [];

    /// <summary>Cancelled and replaced by <see cref="Close"/>; every job holds the one current when it began.</summary>
    private CancellationTokenSource stop = new();

    /// <summary>Workers started since the last <see cref="Close"/> (finished ones included).</summary>
    public int WorkerCount
    {
        get
        {
            lock (gate)
                return threadMap.Count;
        }
    }

    /// <summary>Stops every running job without its end callbacks and forgets the workers; later jobs run normally.</summary>
    public void Close()
    {
        CancellationTokenSource stopped;
        lock (gate)
        {
            stopped = stop;
            stop = new CancellationTokenSource();
            threadMap.Clear();
        }
        // Left undisposed: jobs that are stopping still read its token.
        stopped.Cancel();
    }

    private CancellationToken CurrentStop()
    {
        lock (gate)
            return stop.Token;
    }

    /// <summary>Starts <paramref name="job"/> on a background worker with the stop token current now.</summary>
    private void StartWorker(Action<CancellationToken> job, ThreadPriority threadPriority, string name)
    {
        var cancel = CurrentStop();
        var thread = new Thread(() => job(cancel))
        {
            IsBackground = true,
            Priority = threadPriority,
            Name = name,
        };
        lock (gate)
            threadMap.Add(thread);
        thread.Start();
    }
}
