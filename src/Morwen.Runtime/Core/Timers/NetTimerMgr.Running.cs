using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Core.Timers;

// The tick, the check of one timer and the manual trigger.
public partial class NetTimerMgr
{
    /// <summary>
    /// Checks every timer that was live when the tick began, in slot order. Timers added during the tick wait
    /// for the next one; a timer removed before its turn does not fire.
    /// </summary>
    public void OnUpdate()
    {
        foreach (var entry in map)
            xTimers.Enqueue(new Snapshot(entry.Value, entry.Key));
        while (xTimers.TryDequeue(out var snapshot))
        {
            var timer = snapshot.Timer;
            if (timer.unscaled)
                UnscaledRunTimer(timer, snapshot.Index);
            else
                RunTimer(timer, snapshot.Index);
        }
    }

    /// <summary>Checks the timer, then advances it by the scaled frame time; false once it has ended.</summary>
    internal bool RunTimer(Timer timer, int index)
    {
        if (!OnRunTime(timer, index))
            return false;
        timer.time += frameTimes.DeltaTime * MillisecondsPerSecondSingle;
        return true;
    }

    internal bool UnscaledRunTimer(Timer timer, int index)
    {
        if (!OnRunTime(timer, index))
            return false;
        timer.time += frameTimes.UnscaledDeltaTime * MillisecondsPerSecondSingle;
        return true;
    }

    /// <summary>
    /// Fires the timer when a firing is due and ends it when its callback says so or its duration has passed.
    /// At most one firing per check: a timer that fell behind catches up one firing per tick.
    /// </summary>
    internal bool OnRunTime(Timer timer, int index)
    {
        // A record that no longer carries this id was removed, and may already serve a newer timer.
        if (timer.index != index)
            return false;
        if (timer.time < timer.delay)
            return true;
        if (timer.time - timer.delay >= timer.interval * (timer.count - 1))
        {
            result = false;
            if (timer.action is null || timer.index <= 0)
            {
                RemoveTimer(index);
                return false;
            }
            result = RunCallback(timer.action);
            // The callback may have removed its own timer, and an add may have taken the record since.
            if (timer.index != index)
                return false;
            if (!result)
            {
                RemoveTimer(index);
                return false;
            }
            if (timer.interval >= 1)
                timer.count++;
        }
        if (timer.duration >= 1 && timer.time > timer.duration)
        {
            RemoveTimer(index);
            return false;
        }
        return true;
    }

    /// <summary>Runs a timer's callback once, now, outside its schedule; its errors reach the caller.</summary>
    public void OnInitiative(int index)
    {
        if (index <= 0 || !map.TryGetValue(index, out var timer) || timer.action is null)
            return;
        timer.action();
    }

    private static bool RunCallback(Func<bool> action)
    {
        try
        {
            return action();
        }
        catch (Exception e)
        {
            Log.Error("timer callback failed", e);
            return false;
        }
    }
}
