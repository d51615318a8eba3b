using Morwen.Runtime.Core.Events;

namespace Morwen.Benchmarks;

/// <summary>What a dispatch without argument costs once the bus is set up.</summary>
public sealed class EventFigures : IFigureSource
{
    private const int Listeners = 8;
    private const int Dispatches = 10_000;

    public void Register(FigureRegistry figures) => figures.Add("event.bytes_per_dispatch", BytesPerDispatch);

    /// <summary>A listener with its own target, so that each one counts as a different listener.</summary>
    private sealed class Counter
    {
        public long Calls;

        public void Hit() => Calls++;
    }

    private static double BytesPerDispatch()
    {
        NetEventDispatcher.OnInit();
        var counters = new Counter[Listeners];
        for (var i = 0; i < Listeners; i++)
        {
            counters[i] = new Counter();
            NetEventDispatcher.AddListener(NetEventType.DuelChangeState, counters[i].Hit);
        }
        var bytes = Measure.BytesPerRun(() => NetEventDispatcher.Dispatch(NetEventType.DuelChangeState), Dispatches);
        foreach (var counter in counters)
            NetEventDispatcher.RemoveListener(NetEventType.DuelChangeState, counter.Hit);
        return bytes;
    }
}
