using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

// Listening kinds: buffs on critical or normal hits, on blocks and on hits taken.
public sealed partial class NetRelatedBuffMagic
{
    /// <summary>V of the critical kinds: fire on critical hits.</summary>
    private const long OnCritical = 1;

    /// <summary>V of the critical kinds: fire on hits that are not critical.</summary>
    private const long OnNormal = 2;

    /// <summary>A hit on either side, critical (V = 1) or not (V = 2): buff M, and buff P3 on the other unit.</summary>
    private void TriggerCritical(NetUnit other, bool critical) => GiveOnCritical(other, critical);

    /// <summary>The owner's hit rolled critical (V = 1) or not (V = 2): buff M, and buff P3 on the defender.</summary>
    private void AttackIsCritical(NetUnit other, bool critical) => GiveOnCritical(other, critical);

    private void GiveOnCritical(NetUnit other, bool critical)
    {
        var met = V switch
        {
            OnCritical => critical,
            OnNormal => !critical,
            _ => false,
        };
        if (!met)
            return;
        var gid = BuffGid;
        var onOther = P3;
        GiveBuff(M);
        if (!StillLive(gid))
            return;
        MagicUnits.Buffs(other)?.AddBuff(onOther, null);
        if (StillLive(gid))
            OnStrikeClean();
    }

    /// <summary>The owner blocked a hit: buff V, and buff M on the attacker.</summary>
    private void AttackIsBlock(NetUnit other)
    {
        var gid = BuffGid;
        var onOther = M;
        GiveBuff(V);
        if (!StillLive(gid))
            return;
        MagicUnits.Buffs(other)?.AddBuff(onOther, null);
        if (StillLive(gid))
            OnStrikeClean();
    }

    /// <summary>The owner is being hit by a living attacker: the attacker gets buff V cast by the owner.</summary>
    private void RecvDmgReBuff(ZuUnitState state, NetUnit target)
    {
        if (state != ZuUnitState.State_Hurt || !MagicUnits.IsLiving(target))
            return;
        var gid = BuffGid;
        MagicUnits.Buffs(target)?.AddBuff(V, Master);
        if (StillLive(gid))
            OnStrikeClean();
    }
}
