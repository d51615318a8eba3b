using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that react to bullet hits given or taken: buffs on hits, and the rebound of a hit's damage.
public sealed partial class NetBallisticMagic
{
    /// <summary>Ten-thousandths to a fraction, in single precision as the rebound is.</summary>
    private const float RatioUnit = 0.0001f;

    /// <summary>Listener of the owner's state changes that bullets raise; value is the skill id.</summary>
    public void OnCheckSkillBallisticHit(NetUnit unit, ZuUnitState state, NetUnit target, long value)
    {
        if (!Matches(value))
            return;
        switch (attributeType)
        {
            case Kind.SkillRefreshBallistic when state == ZuUnitState.State_Skill_Refresh_Ballistic:
                SkillRefreshBallistic();
                break;
            case Kind.CheckSkillHit when state == ZuUnitState.State_SkillHit:
                GiveOnHit(target, M);
                break;
            case Kind.SkillBulletExtraBuff when state == ZuUnitState.State_SkillHarm:
                GiveOnHit(target, M);
                break;
        }
    }

    /// <summary>Listener of a bullet hit on the owner beginning.</summary>
    public void OnCheckHurtSettle(NetUnit unit, NetUnit attacker)
    {
        if (attributeType == Kind.BallisticAttack)
            BallisticAttack(attacker);
    }

    /// <summary>Listener of the owner's bullet hit beginning.</summary>
    public void OnHandleHitTarget(NetUnit unit, NetUnit target)
    {
        switch (attributeType)
        {
            case Kind.HitBackBuff:
                HitBackBuff();
                break;
            case Kind.HitAppendBuff:
                GiveOnHit(target, V);
                break;
            case Kind.HitTypeBackBuff:
                HitTypeBackBuff(target);
                break;
        }
    }

    /// <summary>Listener of a bullet hit on the owner settled, with the damage it did.</summary>
    public void OnCheckBallisticDamage(NetUnit unit, NetUnit attacker, long damage)
    {
        if (attributeType == Kind.ReboundBallistiDamage)
            ReboundBallistiDamage(attacker, damage);
    }

    /// <summary>Kind 186: each bullet release of a matching skill gives the owner buff M.</summary>
    private void SkillRefreshBallistic()
    {
        if (!NetBuffMgr.IsPresent(Master))
            return;
        var gid = BuffGid;
        GiveTo(Master, M);
        StrikeIfServing(gid);
    }

    /// <summary>Kinds 161, 163, 168: the living target gets buff <paramref name="id"/> from the owner.</summary>
    private void GiveOnHit(NetUnit? target, long id)
    {
        if (!NetBuffMgr.IsPresent(target) || !target.IsAlive)
            return;
        var gid = BuffGid;
        GiveTo(target, id);
        StrikeIfServing(gid);
    }

    /// <summary>Kind 165: hit by a living attacker's bullet, the owner gets buff V and the attacker buff M.</summary>
    private void BallisticAttack(NetUnit? attacker)
    {
        if (!NetBuffMgr.IsPresent(attacker) || !attacker.IsAlive)
            return;
        var gid = BuffGid;
        var forAttacker = M;
        BuffMgr?.AddBuff(V, null);
        if (!MagicSteps.StillServes(this, gid))
            return;
        if (forAttacker > 0)
            attacker.GetCustomComponent<NetBuffMgr>()?.AddBuff(forAttacker, null);
        StrikeIfServing(gid);
    }

    /// <summary>Kind 167: each hit of the owner's bullets gives the owner buff V.</summary>
    private void HitBackBuff()
    {
        var gid = BuffGid;
        BuffMgr?.AddBuff(V, null);
        StrikeIfServing(gid);
    }

    /// <summary>Kind 169: a hit on a unit of the kind V gives the owner buff M.</summary>
    private void HitTypeBackBuff(NetUnit? target)
    {
        if (!NetBuffMgr.IsPresent(target) || target.UnitType != (ZuSpeciesType)(int)V)
            return;
        var gid = BuffGid;
        BuffMgr?.AddBuff(M, null);
        StrikeIfServing(gid);
    }

    /// <summary>
    /// Kind 164: the living attacker takes a magic hit from the caster scaled by V ten-thousandths of the
    /// damage; the product goes to single precision before the ratio, as tables are tuned to it.
    /// </summary>
    private void ReboundBallistiDamage(NetUnit? attacker, long damage)
    {
        if (!NetBuffMgr.IsPresent(attacker) || !attacker.IsAlive)
            return;
        var gid = BuffGid;
        var record = GetDamageParam();
        record.damageDecay = (float)(V * damage) * RatioUnit;
        attacker.GetCustomComponent<NetLifeMgr>()?.DoHurt(this, record);
        StrikeIfServing(gid);
    }
}
