using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that take a share of a hit's damage or change the hit being settled on the owner.
public sealed partial class NetRefreshAttributeMagic
{
    /// <summary>Every resolved hit on either side heals the owner by V/10000 of its damage.</summary>
    private void DamageSwitchHp(long damage)
    {
        if (MagicUnits.Life(Master) is not { } life)
            return;
        var gid = BuffGid;
        life.DoCure(AdditionMaster, (long)(V * MagicUnits.RatioUnit * damage));
        StrikeIfLive(gid);
    }

    /// <summary>Every resolved hit on either side drains V/10000 of its damage from the other unit.</summary>
    private void Blood(NetUnit other, long damage)
    {
        if (MagicUnits.Life(Master) is not { } life)
            return;
        var gid = BuffGid;
        life.DoSuckBlood(other, (long)(V * MagicUnits.RatioUnit * damage));
        StrikeIfLive(gid);
    }

    /// <summary>The hit on the owner gets V/10000 more of its damage as true damage.</summary>
    private void AtkRatioRealDmg(ZuUnitState state)
    {
        if (state != ZuUnitState.State_Hurt || MagicUnits.Life(Master)?.HitDamageParam is not { } record)
            return;
        record.realDamageCoefficient += V * MagicUnits.RatioUnitSingle;
        OnStrikeClean();
    }

    /// <summary>The hit on the owner gets V more true damage.</summary>
    private void HurtRealDamage(ZuUnitState state)
    {
        if (state != ZuUnitState.State_Hurt || MagicUnits.Life(Master)?.HitDamageParam is not { } record)
            return;
        record.realDamage += V;
        OnStrikeClean();
    }

    /// <summary>The hit on the owner gets V/10000 of the owner's max hp more true damage.</summary>
    private void MaxHpRealHurt(ZuUnitState state)
    {
        if (state != ZuUnitState.State_Hurt || Master is not { } own)
            return;
        if (MagicUnits.Life(own)?.HitDamageParam is not { } record)
            return;
        record.realDamage += V * MagicUnits.RatioUnitSingle * own.RealityMaxHp;
        OnStrikeClean();
    }

    /// <summary>Before a hit's damage in which the caster is the other unit: the owner's extra damage grows by V.</summary>
    private void SuperpositionDamage(NetUnit other)
    {
        if (other != AdditionMaster || MagicUnits.Life(Master) is not { } life)
            return;
        life.ExtraDamage += V;
        OnStrikeClean();
    }
}
