using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Life;

// Death and revive. The unit stays registered with its battle until the battle withdraws it.
public partial class NetLifeMgr
{
    /// <summary>
    /// Settles death once per life. With the reborn mark the unit only tells its listeners and stays undead,
    /// for them to revive it.
    /// </summary>
    public void DoDie(NetUnit? attack)
    {
        if (IsDie || Own is not { } unit || !IsPresent(unit))
            return;
        if (unit.Hp > 0)
            unit.Hp = 0;
        unit.AlivePosition = unit.AttackAnchorPosition;
        unit.OnDeathPose();
        if (unit.EntityAgent is NetEntity { Reborn: true })
        {
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckRebornBuff, unit);
            return;
        }
        IsDie = true;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckDeathBuff, unit, attack);
        FindComponent<IUnitSkillCaster>(unit)?.StopCurrentSkill();
        (FindComponent<IUnitExpressionPlayer>(unit) ?? unit.HeldExpression)?.UnloadAll();
        if (attack is not null)
            attack.CurrentLockTarget = null;
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, unit, ZuUnitState.State_Die, unit, 0L);
    }

    /// <summary>An instant kill: all banned, current hp shown as a critical number, death, then the kill expression.</summary>
    public void OnBeKill(int result, int delay, NetUnit? attack)
    {
        if (Own is not { } unit)
            return;
        unit.AddBanType(ZuEBanType.All);
        QueueText(unit, string.Format(DamageFormat, unit.Hp), ZuHitDisplayKind.CriticalDamage, "", "");
        DoDie(attack);
        ExpressionMgr?.LoadExpression(result);
    }

    /// <summary>A death dealt by a magic effect: one statistics sample of the hp it took, then death.</summary>
    public void DoDeath(long magicId, long skillId, NetUnit? attack)
    {
        if (Own is not { } unit)
            return;
        unit.BeAtkObj = attack;
        NetBattleDamage.UpBattleData(unit.NetId, 0, skillId, ZuStatisticalType.Damage, unit.Hp);
        DoDie(attack);
    }

    public void GoToDeath(NetUnit? attack)
    {
        if (Own is not { } unit)
            return;
        unit.BeAtkObj = null;
        DoDie(attack);
    }

    /// <summary>Back from death: the animator returns to idle. Hp, mp, skills and buffs are restored around it.</summary>
    public void OnRevive()
    {
        IsDie = false;
        if (Own is { } unit)
            FindComponent<IUnitReviveAnimator>(unit)?.OnRevive();
    }

    /// <summary>The unit's expression player, when it has one.</summary>
    public IUnitExpressionPlayer? ExpressionMgr =>
        Own is { } unit ? FindComponent<IUnitExpressionPlayer>(unit) ?? unit.Expression : null;

    /// <summary>The first of the unit's components that offers <typeparamref name="T"/>.</summary>
    internal static T? FindComponent<T>(NetUnit unit)
        where T : class
    {
        if (unit.CustomMap is not { } map)
            return null;
        foreach (var entry in map)
            if (entry.Value is T found)
                return found;
        return null;
    }
}
