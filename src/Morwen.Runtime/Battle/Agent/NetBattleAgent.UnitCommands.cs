using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Battle.Agent;

// Commands on one registered unit: its life, display, host and attendants, targets and automatic attack.
// An id that names no registered unit does nothing.
public sealed partial class NetBattleAgent
{
    public void OnDeath(long ownId, long deathId) => GetUnit(ownId)?.OnDeath(deathId);

    /// <summary>The model shown on the view layer, or moved to the minimap layer.</summary>
    public void OnDisplayModel(long ownId, bool display) =>
        GetUnit(ownId)?.OnSetLayer(display ? NetLayerMask.ViewLayer : NetLayerMask.MiniMapLayer);

    public void OnUpEntityHost(long ownId, long hostId)
    {
        if (GetUnit(ownId) is not { } unit || GetUnit(hostId) is not { } host)
            return;
        unit.ThisHost = host;
        unit.ThisHostNetId = hostId;
    }

    /// <summary>Attaches a watchtower id; the watchtower need not be registered.</summary>
    public void OnAddEntity(long ownId, long watchtowerId) => GetUnit(ownId)?.WatchtowerNetId.Add(watchtowerId);

    /// <summary>The unit uses the master's attribute component from now on.</summary>
    public void OnRedirectOwnerEntity(long ownId, long masterId)
    {
        if (GetUnit(ownId) is { } unit && GetUnit(masterId) is { } master)
            unit.OnRedirectEntity(master.EntityAgent);
    }

    /// <summary>Locks the target, or none when the target id is not registered.</summary>
    public void OnAdjustAttack(long ownId, long targetId)
    {
        if (GetUnit(ownId) is { } unit)
            unit.CurrentLockTarget = GetUnit(targetId);
    }

    /// <summary>Drops the lock and enters the attack state.</summary>
    public void OnEnterAttack(long ownId)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        unit.CurrentLockTarget = null;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, unit, ZuUnitState.State_Attack, unit, 0L);
    }

    /// <summary>Path movement chases the target unit.</summary>
    public void OnSetAstarTarget(long ownId, long targetId)
    {
        if (GetUnit(ownId)?.GetCustomComponent<NetAstarCom>() is { } mover && GetUnit(targetId) is { } target)
            mover.OnSetAstarTarget(target);
    }

    public void OnAdjustNormalRadius(long ownId, float radius)
    {
        if (AutoAttackOf(ownId) is { } attack)
            attack.NormalRadius = radius;
    }

    public void OnAdjustOnceFilter(long ownId, bool once)
    {
        if (AutoAttackOf(ownId) is { } attack)
            attack.OnceFilter = once;
    }

    public void OnAutoSkill(long ownId, bool auto)
    {
        if (AutoAttackOf(ownId) is { } attack)
            attack.AutoAttack = auto;
    }

    public void OnBanEntityAttackSpeed(long ownId, bool ban)
    {
        if (AutoAttackOf(ownId) is { } attack)
            attack.BanAttackSpeed = ban;
    }

    /// <summary>One normal-attack step after a fresh look for a target; the skill id is not used.</summary>
    public void OnCastNormalSkill(long ownId, int skillId) => AutoAttackOf(ownId)?.OnCastNormal();

    private NetAutoAttack? AutoAttackOf(long ownId) => GetUnit(ownId)?.GetCustomComponent<NetAutoAttack>();
}
