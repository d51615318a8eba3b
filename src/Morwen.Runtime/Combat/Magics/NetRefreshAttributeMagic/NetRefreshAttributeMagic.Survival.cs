using Morwen.Runtime.Battle.Units;
using static Morwen.Runtime.Combat.Magics.MagicUnits;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that act after the owner took damage (survive, rebound, true damage), kill the attacker, or revive.
// An attacker without a life component counts as missing: the step ends without an effect and without a strike.
public sealed partial class NetRefreshAttributeMagic
{
    /// <summary>The unit that made the hit being settled on the owner.</summary>
    private NetUnit? Attacker => Life(Master)?.HitDamageParam?.unit;

    /// <summary>A lethal hit leaves the owner at 1 hp.</summary>
    private void FreeDeath()
    {
        if (Master is not { Hp: <= 0 } own)
            return;
        own.Hp = 1;
        OnStrikeClean();
    }

    /// <summary>A lethal hit leaves the owner at 1 hp; the buff ends at once and the owner gets buff V.</summary>
    private void FreeDeathToOther()
    {
        if (Master is not { Hp: <= 0 } own || BuffMgr is not { } mgr)
            return;
        own.Hp = 1;
        var given = V;
        if (IsBuffLive)
            mgr.RemoveBuff(Buff);
        mgr.AddBuff(given, null);
    }

    /// <summary>
    /// Every hit taken adds true damage: min(M, V/10000 of the damage times the hp missing). The true damage
    /// raises this event again, which the kind ignores while its own reaction runs.
    /// </summary>
    private void AddLoseHpDamage(long damage)
    {
        if (Reacting || Master is not { } own || Life(own) is not { } life || Buff is not { } buff)
            return;
        var product = damage * (own.RealityMaxHp - own.Hp);
        var amount = Math.Min(M, (long)(V * RatioUnit * product));
        var gid = BuffGid;
        Reacting = true;
        try
        {
            life.DoRealHurt(AdditionMaster, amount, MagicId, buff.Id);
        }
        finally
        {
            if (BuffGid == gid)
                Reacting = false;
        }
        StrikeIfLive(gid);
    }

    /// <summary>The hit being settled on the owner is settled again on its living attacker, as a magic hit.</summary>
    private void ReboundDamage()
    {
        if (Life(Master)?.HitDamageParam is not { } record || !IsLiving(record.unit))
            return;
        if (Life(record.unit) is not { } attackerLife)
            return;
        var gid = BuffGid;
        attackerLife.DoHurt(this, ToInput(record));
        StrikeIfLive(gid);
    }

    /// <summary>The owner died of the hit: its living attacker gets buff V cast by the owner, then the hit again.</summary>
    private void ReboundDeathDamage()
    {
        if (Master is not { } own || own.IsAlive || Life(own)?.HitDamageParam is not { } record)
            return;
        if (record.unit is not { } attacker || !IsLiving(attacker) || Life(attacker) is not { } attackerLife)
            return;
        var gid = BuffGid;
        var input = ToInput(record);
        BuffsOf(attacker)?.AddBuff(V, own);
        if (!StillServes(gid))
            return;
        attackerLife.DoHurt(this, input);
        StrikeIfLive(gid);
    }

    /// <summary>The living attacker takes true damage of V/10000 of the owner's last hit.</summary>
    private void ReboundRealDmgRatio()
    {
        if (Master is not { } own || Buff is not { } buff || Life(own) is not { } life)
            return;
        if (Attacker is not { } attacker || !IsLiving(attacker) || Life(attacker) is not { } attackerLife)
            return;
        var gid = BuffGid;
        var amount = (long)(V * RatioUnit * life.SingleDamage);
        attackerLife.DoRealHurt(own, amount, MagicId, buff.Id);
        StrikeIfLive(gid);
    }

    /// <summary>A bullet hit on the owner, settled or refused as immune: its living attacker is killed outright.</summary>
    private void KillAttacker(NetUnit other)
    {
        if (Master is not { } own || Life(own) is null || !IsLiving(other) || Life(other) is not { } attackerLife)
            return;
        var gid = BuffGid;
        attackerLife.OnBeKill((int)V, (int)M, own);
        StrikeIfLive(gid);
    }

    /// <summary>The owner died carrying the reborn mark: it gets buff V.</summary>
    private void RebornBuff(NetUnit unit)
    {
        var gid = BuffGid;
        BuffsOf(unit)?.AddBuff(V, null);
        StrikeIfLive(gid);
    }

    /// <summary>The reborn mark makes the owner's death wait for a revival buff instead of finishing.</summary>
    private void SetReborn(bool on)
    {
        if (Entity(Master) is { } entity)
            entity.Reborn = on;
    }
}
