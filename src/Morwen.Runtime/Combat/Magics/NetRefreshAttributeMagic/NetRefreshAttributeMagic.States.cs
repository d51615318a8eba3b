using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using static Morwen.Runtime.Combat.Magics.MagicUnits;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that give buffs when the owner is stunned, drained or enters attack, and the overflow shield.
public sealed partial class NetRefreshAttributeMagic
{
    /// <summary>
    /// A hit landed while the owner is fully banned: buff M; the hitting unit, when another, gets buff V as its
    /// own caster.
    /// </summary>
    private void CheckBeVertigo(ZuUnitState state, NetUnit target)
    {
        if (state == ZuUnitState.State_Vertigo)
            GiveBoth(target, target != Master);
    }

    /// <summary>The owner was drained: buff M; the draining unit gets buff V as its own caster.</summary>
    private void CheckBeSuckBlood(ZuUnitState state, NetUnit target)
    {
        if (state == ZuUnitState.State_BeSuckBlood)
            GiveBoth(target, true);
    }

    /// <summary>
    /// Buff M to the owner, then (when <paramref name="toTarget"/>) buff V to the other unit, while the buff lives.
    /// A missing or dead other unit ends the step after buff M, without a strike.
    /// </summary>
    private void GiveBoth(NetUnit target, bool toTarget)
    {
        var gid = BuffGid;
        var onTarget = V;
        GiveBuff(M);
        if (!StillServes(gid) || !IsLiving(target))
            return;
        if (toTarget)
            BuffsOf(target)?.AddBuff(onTarget, null);
        StrikeIfLive(gid);
    }

    /// <summary>
    /// The owner's life steal overflowed by <paramref name="value"/>: V/10000 of it joins a shield that this
    /// magic keeps within M/10000 of max hp. The shield stays when the magic ends.
    /// </summary>
    private void SuckBloodSwitchShieldHp(ZuUnitState state, long value)
    {
        if (state != ZuUnitState.State_SuckBlood || value < 1 || Master is not { } own)
            return;
        var granted = AlterAttribute.AlterMaxHp;
        var cap = (long)(M * RatioUnit * own.RealityMaxHp);
        var wanted = (long)(V * RatioUnit * value) + granted;
        var next = Math.Min(cap, wanted);
        AlterAttribute.AlterMaxHp = next;
        var gid = BuffGid;
        own.ShieldHp = own.ShieldHp - granted + next;
        StrikeIfLive(gid);
    }

    /// <summary>The owner entered attack: buff V.</summary>
    private void EnterAttackAddBuff(ZuUnitState state)
    {
        if (state != ZuUnitState.State_Attack)
            return;
        var gid = BuffGid;
        GiveBuff(V);
        StrikeIfLive(gid);
    }
}
