using Morwen.Runtime.Core;

namespace Morwen.Runtime.Battle.Agent;

// Floating numbers: queued per unit while the display is on at the highest tag quality, and shown by a loop
// on the battle's timers at most one per unit per firing.
public sealed partial class NetBattleAgent
{
    /// <summary>Tag quality at which floating numbers and boss bars are shown.</summary>
    public const int FullTagQuality = 2;

    /// <summary>Queued numbers per unit; a unit without a queue gets none (net-agent units never have one).</summary>
    public readonly Map<long, Queue<HitResultMsg>> HitResultQueue = new();

    private Func<bool>? hitResultLoop;

    /// <summary>Queues a number for a unit; dropped while the display is off, below full tag quality or without a queue.</summary>
    public void OnToDisplayHitResult(long ownId, string value, int type, string hitml, string outline)
    {
        if (!mSimple || NetCoreSetting.QualityTagLevel != FullTagQuality)
            return;
        if (HitResultQueue.TryGetValue(ownId, out var queue))
            queue.Enqueue(new HitResultMsg(type, ownId, value, hitml, outline));
    }

    /// <summary>Shows one message now, from the damage-number pool; false when its unit is not registered.</summary>
    internal bool OnToDisplayHitResult(HitResultMsg data)
    {
        var unit = GetUnit(data.ownId);
        if (unit is null)
            return false;
        OnShowHitResult(unit, data);
        return true;
    }

    /// <summary>Empties and drops every queue and ends the number loop; with no queue at all the loop keeps running.</summary>
    public void OnCleanResultQueue()
    {
        if (HitResultQueue.Count == 0)
            return;
        HitResultQueue.Clear();
        TimerMgr?.RemoveTimer(TimerGid);
    }

    // Always asks to go on; the loop ends only with its owner's timers.
    private bool OnHitResultLoop()
    {
        if (HitResultQueue.Count == 0)
            return true;
        foreach (var entry in HitResultQueue)
            if (entry.Value.TryDequeue(out var message))
                OnToDisplayHitResult(message);
        return true;
    }
}
