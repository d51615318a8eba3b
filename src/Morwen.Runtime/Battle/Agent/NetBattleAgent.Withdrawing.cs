using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Battle.Agent;

// Units leaving: one withdrawn, all returned, and the release of everything the battle loaded.
public sealed partial class NetBattleAgent
{
    /// <summary>
    /// Removes one unit: locks on it are dropped, and when it was the last of its camp every remaining unit is
    /// told to leave its attack state. An unregistered id only drops a number queue kept under it.
    /// </summary>
    public void OnWithdrawModel(long ownId)
    {
        HitResultQueue.Remove(ownId);
        if (!m_Entities.TryGetValue(ownId, out var unit))
            return;
        var camp = unit.camp;
        m_Entities.Remove(ownId);
        UnitModels.Push(unit);
        var remaining = RegisteredUnits();
        var campLeft = false;
        foreach (var other in remaining)
        {
            if (ReferenceEquals(other.CurrentLockTarget, unit))
                other.CurrentLockTarget = null;
            campLeft |= other.camp == camp;
        }
        if (!campLeft)
            foreach (var other in remaining)
                NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, other, ZuUnitState.State_ExitAttack, other, 0L);
    }

    /// <summary>Returns every registered unit to the pool; timers stay.</summary>
    public void OnDeleteModel()
    {
        var units = RegisteredUnits();
        foreach (var unit in units)
        {
            if (EngineObject.IsAlive(unit))
                ResObj.Add(unit.SceneObject);
            HitResultQueue.Remove(unit.NetId);
        }
        m_Entities.Clear();
        foreach (var unit in units)
            UnitModels.Push(unit);
    }

    /// <summary>
    /// Releases the battle: units pooled, their objects destroyed, the parked models of every model loaded here
    /// destroyed and their assets unloaded. Neither stops the battle nor removes timers.
    /// </summary>
    public void OnUnAsset()
    {
        isInit = false;
        OnDeleteModel();
        ReleaseExpressions();
        var pool = NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetMonsterPool>();
        foreach (var obj in ResObj)
        {
            if (pool is not null)
                pool.OnDeleteObj(obj);
            else if (EngineObject.IsAlive(obj))
                obj.Destroy();
        }
        ResObj.Clear();
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        foreach (var entry in LoadResAsset)
        {
            pool?.CleanHavRes(entry.Key);
            explorer?.MustUnLoad(entry.Value);
        }
        LoadResAsset.Clear();
        NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetSoundPool>()?.OnUnDuelAsset();
        Extend_Config_Bullet.OnCleanWatchtowerBallistic();
        NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetEffectPool>()?.OnUnDuelAsset();
    }

    /// <summary>
    /// A copy of the registry for the commands that call out while they walk it: scripts may spawn and withdraw
    /// from inside those calls, so neither the registry nor the pass snapshot can be walked.
    /// </summary>
    private NetUnit[] RegisteredUnits()
    {
        var units = new NetUnit[m_Entities.Count];
        var i = 0;
        foreach (var entry in m_Entities)
            units[i++] = entry.Value;
        return units;
    }
}
