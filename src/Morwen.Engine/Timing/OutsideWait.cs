namespace Morwen.Engine.Timing;

/// <summary>
/// A wait on something outside the game (a socket reply, a download, an extraction). While any is open, a
/// stepped clock paces its frames to real time, so heartbeats and time-outs on the other side still hold.
/// Dispose it when the wait is over; disposing twice is harmless. Any thread may open and close one.
/// </summary>
public sealed class OutsideWait : IDisposable
{
    private Clock? clock;

    internal OutsideWait(Clock clock, string reason)
    {
        this.clock = clock;
        Reason = reason;
    }

    /// <summary>What is being waited for, for diagnostics.</summary>
    public string Reason { get; }

    public bool IsOpen => Volatile.Read(ref clock) is not null;

    public void Dispose() => Interlocked.Exchange(ref clock, null)?.EndOutsideWait();
}
