using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// Keeps the connection alive: ticked once a frame on the main thread, it sends a heartbeat every interval of
/// unscaled time and drops the connection when the silence since the server's last heartbeat exceeds four
/// intervals. Only the server's heartbeats re-arm it; data does not.
/// </summary>
public sealed class HeartBeatService(int interval, Protocol protocol, IFrameTimes frameTimes)
{
    /// <summary>Shorter intervals leave the heartbeat off.</summary>
    public const int MinInterval = 1000;

    /// <summary>Intervals of silence tolerated before the connection drops.</summary>
    public const int TimeoutIntervals = 4;

    private const int Off = 0;
    private const int Armed = 1;
    private const int Running = 2;
    private const int Stopped = -1;

    private const float MillisecondsPerSecond = 1000f;

    /// <summary>Milliseconds of silence counted so far.</summary>
    private double timeout;

    /// <summary>Run state: 0 off, 1 armed, 2 running, -1 stopped.</summary>
    private int lastTime = Off;

    /// <summary>Milliseconds since the last heartbeat was due.</summary>
    private double fT;

    /// <summary>Milliseconds between heartbeats.</summary>
    public int interval { get; } = interval;

    /// <summary>Arms the heartbeat, when the interval is long enough to run one.</summary>
    public void start()
    {
        if (interval >= MinInterval)
            Interlocked.CompareExchange(ref lastTime, Armed, Off);
    }

    /// <summary>A heartbeat from the server: counting starts over at the next tick.</summary>
    /// <remarks>A heartbeat that is off or stopped stays so, or an interval of 0 would send one every frame.</remarks>
    public void resetTimeout() => Interlocked.CompareExchange(ref lastTime, Armed, Running);

    public void stop() => Volatile.Write(ref lastTime, Stopped);

    /// <summary>One frame's tick.</summary>
    public void OnUpHeartBeat()
    {
        if (Volatile.Read(ref lastTime) == Armed)
        {
            fT = 0;
            timeout = 0;
            Interlocked.CompareExchange(ref lastTime, Running, Armed);
        }
        if (Volatile.Read(ref lastTime) < Running)
            return;
        // The product is single precision, as frame times are.
        fT += frameTimes.UnscaledDeltaTime * MillisecondsPerSecond;
        if (fT < interval)
            return;
        timeout += fT;
        fT = 0;
        if (timeout > TimeoutIntervals * (double)interval)
            protocol.OnHeartBeatTimeout();
        else
            protocol.send(PackageType.PKG_HEARTBEAT);
    }
}
