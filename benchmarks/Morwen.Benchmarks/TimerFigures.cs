using Morwen.Runtime.Core.Timers;

namespace Morwen.Benchmarks;

/// <summary>What a tick of the timer manager costs once its timers are in place.</summary>
public sealed class TimerFigures : IFigureSource
{
    private const int LiveTimers = 200;
    private const int Ticks = 10_000;
    private const float FrameSeconds = 1f / 60f;

    public void Register(FigureRegistry figures) => figures.Add("timer.bytes_per_tick", BytesPerTick);

    private sealed class FixedFrame : IFrameTimes
    {
        public float DeltaTime => FrameSeconds;

        public float UnscaledDeltaTime => FrameSeconds;
    }

    private static double BytesPerTick()
    {
        var timers = new NetTimerMgr(new FixedFrame());
        long fired = 0;
        Func<bool> keep = () => ++fired > 0;
        for (var i = 0; i < LiveTimers; i++)
        {
            // A mix of the kinds in use: repeating, every-frame and scaled or unscaled, with several owners.
            var owner = (ulong)(i % 5 + 1);
            if (i % 3 == 0)
                timers.AddIntsTimer(keep, i, 50 + i, 0, owner);
            else if (i % 3 == 1)
                timers.AddOnceIntsTimer(keep, i * 10, owner);
            else
                timers.AddUnscaledTimer(keep, 0.5, 0.25f, 0, owner);
        }
        var bytes = Measure.BytesPerRun(timers.OnUpdate, Ticks);
        GC.KeepAlive(fired);
        return bytes;
    }
}
