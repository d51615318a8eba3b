using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that react to the owner hitting, being hit, killing and losing hp to a hit.
public sealed partial class NetHandleConditionMagic
{
    /// <summary>Hit on the owner: the attacker becomes its temporary target; gives buff V.</summary>
    private void BeHit(ZuUnitState state, NetUnit target)
    {
        if (state != ZuUnitState.State_Hurt || Master is not { } own)
            return;
        own.TemporaryTarget = target;
        GiveAndStrike(V);
    }

    /// <summary>A bullet of skill V (any skill when V &lt;= 0) harmed the other unit, which is still alive: buff M.</summary>
    private void CheckBeSkillHarm(ZuUnitState state, NetUnit target, long value)
    {
        if (state == ZuUnitState.State_SkillHarm && MagicUnits.IsLiving(target) && (V <= 0 || value == V))
            GiveAndStrike(M);
    }

    /// <summary>As <see cref="CheckBeSkillHarm"/> whatever became of the other unit.</summary>
    private void CheckSkillHarm(ZuUnitState state, long value)
    {
        if (state == ZuUnitState.State_SkillHarm && (V <= 0 || value == V))
            GiveAndStrike(M);
    }

    /// <summary>The owner hits unit V (any unit when V &lt;= 0): the defender gets buff M cast by the owner.</summary>
    private void HitMonster(ZuUnitState state, NetUnit target)
    {
        if (state != ZuUnitState.State_Hit || !(V <= 0 || V == target.UnitId))
            return;
        var gid = BuffGid;
        MagicUnits.Buffs(target)?.AddBuff(M, Master);
        if (StillLive(gid))
            OnStrikeClean();
    }

    /// <summary>
    /// A bullet of skill V (any when V &lt;= 0) hit: with M the owner targets the defender and gets buff M; with
    /// P3 a living defender gets buff P3 cast by the owner.
    /// </summary>
    private void NormalSkillHit(ZuUnitState state, NetUnit target, long value)
    {
        if (state != ZuUnitState.State_SkillHit || !(V <= 0 || value == V) || Master is not { } own)
            return;
        var gid = BuffGid;
        var onTarget = P3;
        if (M > 0)
        {
            own.TemporaryTarget = target;
            GiveBuff(M);
            if (!StillLive(gid))
                return;
        }
        if (onTarget > 0 && MagicUnits.IsLiving(target))
        {
            MagicUnits.Buffs(target)?.AddBuff(onTarget, own);
            if (!StillLive(gid))
                return;
        }
        OnStrikeClean();
    }

    /// <summary>The owner's settled hit killed a unit that will not revive: it becomes the kill target; buff V.</summary>
    private void DeathFeedbackBuff(NetUnit target)
    {
        if (Master is not { } own || !MagicUnits.IsPresent(target) || target.IsAlive)
            return;
        if (MagicUnits.Entity(target) is { Reborn: true })
            return;
        own.KillTarget = target;
        GiveAndStrike(V);
    }

    /// <summary>
    /// Before a hit's damage: the other unit's extra damage grows by the stored recalculation value times V,
    /// then the buff ends at once (its exit gives buff M).
    /// </summary>
    private void DmgRecalcNomal(NetUnit target)
    {
        if (Master is not { } own || BuffMgr is not { } mgr || MagicUnits.Life(target) is not { } life)
            return;
        var stored = mgr.Tools.OnGetExtraParam(own.NetId, NetBuffTools.ExtraType.DmgRecalcNomal);
        life.ExtraDamage += (long)(stored * V * MagicUnits.RatioUnit);
        if (IsBuffLive)
            mgr.RemoveBuff(Buff);
    }

    /// <summary>Exit step of <see cref="DmgRecalcNomal"/>: buff M, whether it ended by its hit or by time.</summary>
    private void GiveBuffAtExit() => GiveBuff(M);

    /// <summary>Before a hit's damage: the hit being settled on the owner is multiplied by V/10000 more.</summary>
    private void HurtMultipleCoefficient()
    {
        if (MagicUnits.Life(Master) is not { } life || life.HitDamageParam is not { } record)
            return;
        record.HurtMultipleCoefficient += V * MagicUnits.RatioUnitSingle;
        OnStrikeClean();
    }

    /// <summary>Before a hit's damage: the other unit is of species V: buff M.</summary>
    private void CheckAttackType(NetUnit target)
    {
        if (MagicUnits.IsPresent(target) && (long)target.UnitType == V)
            GiveAndStrike(M);
    }

    /// <summary>The owner has just lost hp or shield to a hit: buff V.</summary>
    private void SettlementDamage() => GiveAndStrike(V);
}
