using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Core.Timers;

/// <summary>
/// Callbacks after a delay and then at intervals, in milliseconds of accumulated frame time. It has no clock of
/// its own: it advances when its owner calls <see cref="OnUpdate"/> (the root object for the global instance, a
/// battle's update step for that battle's own). A callback returns true to keep its timer running.
/// </summary>
/// <remarks>
/// Ids start at 1 and are never reused within one instance. Every add runs the timer's first check at once, so
/// a timer with no delay fires inside the add.
/// </remarks>
public partial class NetTimerMgr
{
    /// <summary>Live timers the collections hold before they grow; the global instance is sized for this.</summary>
    private const int LiveCapacity = 200;
    private const int OwnerRemovalCapacity = 20;
    private const double MillisecondsPerSecond = 1000.0;
    private const float MillisecondsPerSecondSingle = 1000f;

    private readonly IFrameTimes frameTimes;

    /// <summary>The last id handed out.</summary>
    private int count;

    /// <summary>Result of the callback that ran last.</summary>
    private bool result;

    /// <summary>Scratch of a removal by owner.</summary>
    private readonly Queue<Timer> rTimers = new(OwnerRemovalCapacity);

    /// <summary>The tick in progress.</summary>
    private readonly Queue<Snapshot> xTimers = new(LiveCapacity);

    /// <summary>Free records for the next adds.</summary>
    private readonly Queue<Timer> pool = new(LiveCapacity);

    /// <summary>Live timers by id, walked in slot order.</summary>
    private readonly Map<int, Timer> map = new(LiveCapacity);

    /// <summary>Advances by the running game's clock; the global instance and battles' own are made so.</summary>
    public NetTimerMgr()
        : this(EngineFrameTimes.Instance) { }

    public NetTimerMgr(IFrameTimes frameTimes) => this.frameTimes = frameTimes;

    /// <summary>Live timers.</summary>
    internal int LiveCount => map.Count;

    /// <summary>Seconds, scaled: delay, interval and duration; returns the id, or -1 (see remarks).</summary>
    public int AddTimer(Func<bool>? action, double delay, float interval, float duration, ulong owen) =>
        Add(action, SecondsToMs(delay), SecondsToMs(interval), SecondsToMs(duration), owen, unscaled: false);

    public int AddUnscaledTimer(Func<bool>? action, double delay, float interval, float duration, ulong owen) =>
        Add(action, SecondsToMs(delay), SecondsToMs(interval), SecondsToMs(duration), owen, unscaled: true);

    public int AddIntsTimer(Func<bool>? action, long delay, long interval, long duration, ulong owen) =>
        Add(action, delay, interval, duration, owen, unscaled: false);

    /// <summary>No interval and no end: runs at every check from the delay on until it returns false.</summary>
    public int AddOnceTimer(Func<bool>? action, double delay, ulong owen) =>
        Add(action, SecondsToMs(delay), 0, 0, owen, unscaled: false);

    public int AddUnscaledOnceTimer(Func<bool>? action, double delay, ulong owen) =>
        Add(action, SecondsToMs(delay), 0, 0, owen, unscaled: true);

    public int AddOnceIntsTimer(Func<bool>? action, long delay, ulong owen) =>
        Add(action, delay, 0, 0, owen, unscaled: false);

    public int AddUnscaledOnceIntsTimer(Func<bool>? action, long delay, ulong owen) =>
        Add(action, delay, 0, 0, owen, unscaled: true);

    /// <summary>
    /// -1 for a null callback (the id counter does not move) and for a timer that its first check already
    /// ended; the two cannot be told apart.
    /// </summary>
    private int Add(Func<bool>? action, long delay, long interval, long duration, ulong owen, bool unscaled)
    {
        if (action is null)
            return -1;
        count++;
        var id = count;
        var timer = OnGenerateTimer(action, delay, interval, duration, owen);
        if (unscaled)
            timer.unscaled = true;
        var live = unscaled ? UnscaledRunTimer(timer, id) : RunTimer(timer, id);
        return live ? id : -1;
    }

    /// <summary>Takes a free record (or makes one) for the id just handed out and makes it live.</summary>
    internal Timer OnGenerateTimer(Func<bool> action, long delay, long interval, long duration, ulong owen)
    {
        if (!pool.TryDequeue(out var timer))
            timer = new Timer();
        timer.action = action;
        timer.time = 0;
        timer.count = 1;
        timer.delay = delay;
        timer.owen = owen;
        timer.index = count;
        timer.unscaled = false;
        timer.interval = interval;
        timer.duration = duration;
        map[count] = timer;
        return timer;
    }

    // Delays convert in double precision, intervals and durations in single; all cut toward zero.
    private static long SecondsToMs(double seconds) => (long)(seconds * MillisecondsPerSecond);

    private static long SecondsToMs(float seconds) => (long)(seconds * MillisecondsPerSecondSingle);
}
