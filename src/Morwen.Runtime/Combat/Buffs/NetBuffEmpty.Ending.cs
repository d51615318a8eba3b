using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Animation;

namespace Morwen.Runtime.Combat.Buffs;

// Ending an instance: effects undone, notice, back to the pool. Ending an instance that has ended or is
// ending does nothing, whoever asks.
public sealed partial class NetBuffEmpty
{
    /// <summary>Ends the instance: expression, listener, magics, notice 1016, pool.</summary>
    public void Remove()
    {
        if (IsEnding || Timing is null)
            return;
        IsEnding = true;
        Active = 0;
        Floors = 0;
        Awaiting = false;
        if (expressionHeld)
        {
            expressionHeld = false;
            buffMgr?.OnUnLoadRes(ResId);
        }
        Master?.GetCustomComponent<NetAnimatorMgr>()?.SetBool(BreakBuffBool, true);
        NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.UpdateMagicExtra, updateMagicExtra);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBuffState, Master, this, false);
        OnCleanData();
        OnDeleteNotice();
        AdditionMaster = null;
        NotOnceMagic = false;
        NetSingle.GetSingle<NetMagicPool>()?.PushBuffEmpty(this);
    }

    /// <summary>Removes the instance's timers and ends its magics, without notices.</summary>
    public void OnCleanData()
    {
        IsEnding = true;
        if (Timing is { } timing)
        {
            Timing = null;
            var timers = (Master?.BattleAgent as IBattleTimers)?.TimerMgr;
            for (var i = 0; i < timing.Count; i++)
                timers?.RemoveTimer(timing[i]);
            timing.Clear();
        }
        if (Magics is { } magics)
        {
            // Taken first: an exit can reach back into this buff.
            Magics = null;
            for (var i = 0; i < magics.Count; i++)
                MagicAgent?.RemoveMagics(magics[i]);
            magics.Clear();
        }
    }

    /// <summary>Forgets this instance's timer ids, which a revive has cancelled with the whole group; its magics stay.</summary>
    internal void ForgetTimers() => Timing?.Clear();
}
