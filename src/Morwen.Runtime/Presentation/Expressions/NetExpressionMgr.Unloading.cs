using Morwen.Runtime.Battle.Life;

namespace Morwen.Runtime.Presentation.Expressions;

// Taking handles away: their effects and held sounds back to the pools, their timers cancelled.
public sealed partial class NetExpressionMgr
{
    // Handles gathered before unloading, since unloading changes the maps being read.
    private readonly List<int> doomed = new(MapCapacity);

    public void UnLoad(int handle)
    {
        if (handle <= 0)
            return;
        if (effectList.TryGetValue(handle, out var effects))
        {
            foreach (var record in effects)
                PushEffect(record.id, record.effect);
            Dispose(effects);
        }
        if (soundList.TryGetValue(handle, out var sounds))
        {
            foreach (var record in sounds)
                PushSound(record.id, record.effect);
            Dispose(sounds);
        }
        if (TimerInts.TryGetValue(handle, out var timings))
        {
            var timers = Timers;
            foreach (var timing in timings)
            {
                // A one-shot sound goes back at once rather than when its clip would have ended.
                if (timing.AutoPush)
                    timers?.OnInitiative(timing.Index);
                timers?.RemoveTimer(timing.Index);
            }
            Dispose(timings);
        }
        soundList.Remove(handle);
        TimerInts.Remove(handle);
        effectList.Remove(handle);
        TemplateRecord.Remove(handle);
        foreach (var entry in queueMap)
            entry.Value.Remove(handle);
    }

    /// <summary>Unloads every handle, then forgets everything.</summary>
    public void UnLoad()
    {
        effectList.Begin();
        while (effectList.Next())
            if (effectList.Key > 0)
                UnLoad(effectList.Key);
        soundList.Begin();
        while (soundList.Next())
            if (soundList.Key > 0)
                UnLoad(soundList.Key);
        ClearData();
    }

    void IUnitExpressionPlayer.UnloadAll() => UnLoad();

    void IUnitExpressionPlayer.LoadExpression(long expressionId) =>
        Load(expressionId, Vector3.Zero, ZuExpressionQueueType.None, "");

    /// <summary>Unloads every handle that spawned an effect of this expression; handles holding only sounds stay.</summary>
    public void UnLoadExpression(long expressionId)
    {
        if (expressionId <= 0)
            return;
        doomed.Clear();
        foreach (var entry in effectList)
        {
            foreach (var record in entry.Value)
            {
                if (record.expressionId != expressionId)
                    continue;
                doomed.Add(entry.Key);
                break;
            }
        }
        foreach (var handle in doomed)
            UnLoad(handle);
        doomed.Clear();
    }
}
