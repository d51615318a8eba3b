using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Life;

// True damage, the kill command, heals and life steal.
public partial class NetLifeMgr
{
    /// <summary>Extra type of the buff modifier that boosts heals.</summary>
    public const int BoostingHeal = 22;

    /// <summary>
    /// True damage of the amount's size: no immunity to bullets, no flash and no state events; refused while
    /// immune to damage. The smallest 64-bit amount has no positive twin and counts as the largest.
    /// </summary>
    public bool DoRealHurt(NetUnit? unit, long damage, long magicId, long skillId)
    {
        if (Own is not { IsAlive: true } || Own.EntityAgent is Entities.NetEntity { IgnoreDamage: > 0 })
            return false;
        var ok = OnDoHurt(
            new ZuDamageCalculateData
            {
                unit = unit,
                Damage = damage == long.MinValue ? long.MaxValue : Math.Abs(damage),
                OriginSkillId = skillId,
            }
        );
        return Survived(ok, unit);
    }

    /// <summary>The kill command: damage one above the total of hp and shield; only a mana shield can stop it.</summary>
    public bool DoNewRealHurt(NetUnit? unit)
    {
        if (Own is not { IsAlive: true } defender)
            return false;
        var ok = OnDoHurt(new ZuDamageCalculateData { unit = unit, Damage = defender.SumHp + 1 });
        return Survived(ok, unit);
    }

    /// <summary>A healing bullet: resolves the heal, takes off the heal decay, heals and tells the healer.</summary>
    public void DoCure(NetCombatBasicParam source)
    {
        var saved = EnterSettlement(source);
        try
        {
            if (Own is not { IsAlive: true } unit)
                return;
            var result = NetBattleDamage.DisposeCure(CombatBasicParam, unit);
            var amount = NetBattleDamage.Truncate((1 - CureDecay) * result.Damage);
            DoCure(null, amount);
            NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckCureMaster, CombatBasicParam.unit, amount);
        }
        finally
        {
            LeaveSettlement(saved);
        }
    }

    /// <summary>Heals by <paramref name="cureHp"/> raised by the heal boost, within the max; shows amounts of 1 or more.</summary>
    public void DoCure(NetUnit? unit, long cureHp)
    {
        if (Own is not { IsAlive: true } own)
            return;
        var boost = FindComponent<IUnitBuffModifiers>(own)?.TakeModifier(BoostingHeal) ?? 0;
        var amount = NetBattleDamage.Truncate((1 + boost * RatioUnitExact) * Math.Max(cureHp, 0));
        own.Hp = own.Hp + amount;
        if (amount >= 1)
            ShowHealNumber(amount);
    }

    /// <summary>Life steal: heals without boost and reports the part that did not fit to both units.</summary>
    public void DoSuckBlood(NetUnit? origin, long cureHp)
    {
        if (Own is not { IsAlive: true } own)
            return;
        var add = Math.Max(cureHp, 0);
        var before = own.Hp;
        own.Hp = before + add;
        var overflow = Math.Max(before + add - own.Hp, 0);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, own, ZuUnitState.State_SuckBlood, origin, overflow);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, origin, ZuUnitState.State_BeSuckBlood, own, overflow);
        if (cureHp >= 1)
            ShowHealNumber(add);
    }
}
