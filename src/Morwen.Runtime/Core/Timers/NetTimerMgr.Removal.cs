namespace Morwen.Runtime.Core.Timers;

public partial class NetTimerMgr
{
    /// <summary>Removes one timer; a non-positive or unknown id is ignored.</summary>
    public void RemoveTimer(int index)
    {
        if (index <= 0 || !map.TryGetValue(index, out var timer))
            return;
        Release(timer);
    }

    /// <summary>Removes every timer of an owner; owner 0 (none) is ignored.</summary>
    public void RemoveTimer(ulong owen)
    {
        if (owen == 0)
            return;
        foreach (var entry in map)
            if (entry.Value.owen == owen)
                rTimers.Enqueue(entry.Value);
        while (rTimers.TryDequeue(out var timer))
            Release(timer);
    }

    private void Release(Timer timer)
    {
        var released = timer.action?.Target as IReleasedTimerCallback;
        timer.action = null;
        map.Remove(timer.index);
        timer.index = -1;
        pool.Enqueue(timer);
        released?.OnTimerReleased();
    }
}
