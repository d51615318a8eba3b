namespace Morwen.Engine.Timing;

/// <summary>
/// The one place time enters the game. Either real (frames as long as they take) or stepped by hand (each
/// frame as long as asked). Frame times are single precision and fixed for the whole frame; they are already
/// readable during start-up, and game time is above 0 from the first callback on.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of a stepped frame unless a step asks for another, in seconds.</summary>
    public const float DefaultStep = 1f / 60;

    /// <summary>A frame longer than this (a stall, a debugger break) counts as this long, in seconds.</summary>
    public const float DefaultMaximumFrameTime = 1f / 3;

    private static Clock? current;

    private readonly IRealTimeSource real;
    private readonly double realOrigin;
    private double lastFrameStamp;
    private double scaledTime;
    private double unscaledTime;
    private double steppedRealTime;
    private float timeScale = 1;
    private int pendingOutsideWaits;

    private Clock(IRealTimeSource real, float? step)
    {
        this.real = real;
        IsStepped = step is not null;
        Step = step ?? DefaultStep;
        realOrigin = real.Seconds;
        lastFrameStamp = realOrigin;
        // Start-up belongs to the first frame: its length is known before it runs.
        UnscaledDeltaTime = Step;
        DeltaTime = Step;
        scaledTime = Step;
        unscaledTime = Step;
        steppedRealTime = Step;
    }

    /// <summary>A clock that measures frames on the machine's clock.</summary>
    public static Clock Real(IRealTimeSource? source = null) => new(source ?? SystemRealTime.Instance, null);

    /// <summary>A clock whose frames last <paramref name="step"/> seconds each unless a frame asks otherwise.</summary>
    public static Clock Stepped(float step = DefaultStep, IRealTimeSource? source = null)
    {
        if (!(step > 0) || float.IsInfinity(step))
            throw new ArgumentOutOfRangeException(nameof(step), step, "a step lasts a positive time");
        return new(source ?? SystemRealTime.Instance, step);
    }

    /// <summary>The clock of the running game; set by the frame loop.</summary>
    public static Clock Current
    {
        get => current ?? throw new InvalidOperationException("no clock is running");
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    internal static void ClearCurrent(Clock clock)
    {
        if (current == clock)
            current = null;
    }

    public bool IsStepped { get; }

    /// <summary>The usual frame length of a stepped clock, and the start-up frame length of a real one.</summary>
    public float Step { get; }

    /// <summary>Seconds of game time this frame: the unscaled frame time times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds this frame lasted, clamped to <see cref="MaximumFrameTime"/>, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time at the start of this frame, in seconds.</summary>
    public float Time => (float)scaledTime;

    /// <summary>Game time in double precision, for deadlines that must not drift in long sessions.</summary>
    public double TimeExact => scaledTime;

    /// <summary>Unscaled time at the start of this frame: the sum of the clamped unscaled frame times.</summary>
    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeExact => unscaledTime;

    /// <summary>
    /// Seconds since the clock started. A real clock reads the machine; a stepped clock adds its frame lengths
    /// unclamped (start-up counting as part of the first frame, as for game time), so a stepped run sees the
    /// same real time on every machine.
    /// </summary>
    public float RealTimeSinceStart => (float)RealTimeSinceStartExact;

    public double RealTimeSinceStartExact => IsStepped ? steppedRealTime : real.Seconds - realOrigin;

    /// <summary>Frames begun so far; 0 during start-up.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game speed; 0 pauses game time, unscaled time goes on. Takes effect from the next frame.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Frames per second a real clock aims at; 0 or less runs as fast as frames go.</summary>
    public int TargetFrameRate { get; set; }

    public float MaximumFrameTime
    {
        get;
        set => field = value > 0 ? value : DefaultMaximumFrameTime;
    } = DefaultMaximumFrameTime;

    /// <summary>Outside waits that are open now.</summary>
    public int PendingOutsideWaits => Volatile.Read(ref pendingOutsideWaits);

    /// <summary>Opens an outside wait; see <see cref="OutsideWait"/>.</summary>
    public OutsideWait BeginOutsideWait(string reason)
    {
        Interlocked.Increment(ref pendingOutsideWaits);
        return new OutsideWait(this, reason);
    }

    internal void EndOutsideWait() => Interlocked.Decrement(ref pendingOutsideWaits);

    /// <summary>
    /// Starts a frame. A stepped clock takes <paramref name="frameSeconds"/> (or its step) as the frame's
    /// length, and while an outside wait is open it first sleeps until that much real time has passed since the
    /// last frame began. A real clock measures the time since the last frame began.
    /// </summary>
    public void BeginFrame(float? frameSeconds = null)
    {
        double raw;
        if (IsStepped)
        {
            raw = frameSeconds is > 0 and var asked && !float.IsInfinity(asked) ? asked : Step;
            if (PendingOutsideWaits > 0)
            {
                var behind = lastFrameStamp + raw - real.Seconds;
                if (behind > 0)
                    real.Sleep(behind);
            }
            lastFrameStamp = real.Seconds;
            steppedRealTime = FrameCount == 0 ? raw : steppedRealTime + raw;
        }
        else
        {
            var now = real.Seconds;
            raw = FrameCount == 0 ? Step : now - lastFrameStamp;
            lastFrameStamp = now;
        }
        var unscaled = (float)Math.Clamp(raw, 0, MaximumFrameTime);
        var scaled = unscaled * timeScale;
        UnscaledDeltaTime = unscaled;
        DeltaTime = scaled;
        if (FrameCount == 0)
        {
            // The first frame keeps the start-up time, so game time never reads 0 inside a callback.
            unscaledTime = unscaled;
            scaledTime = scaled > 0 ? scaled : scaledTime;
        }
        else
        {
            unscaledTime += unscaled;
            scaledTime += scaled;
        }
        FrameCount++;
    }

    /// <summary>For a real clock with a target frame rate: sleeps out the rest of the frame's share.</summary>
    public void WaitForNextFrame()
    {
        if (IsStepped || TargetFrameRate <= 0)
            return;
        var remaining = lastFrameStamp + 1.0 / TargetFrameRate - real.Seconds;
        if (remaining > 0)
            real.Sleep(remaining);
    }
}
