using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Hit kinds: extra damage, counters, the lost-hp attack boost and marking.
public sealed partial class NetTalentMagic
{
    /// <summary>One ten-thousandth, double precision.</summary>
    private const double RatioUnitExact = 0.0001;

    /// <summary>A hit's damage has been computed; the owner is its defender or its attacker.</summary>
    public void OnCheckAttackState(NetUnit unit, NetUnit other, long damage, bool critical)
    {
        switch (attributeType)
        {
            case Kind.AmplifyDamageRatio:
                AmplifyDamageRatio(damage);
                break;
            case Kind.AmplifyDamage:
                AmplifyDamage();
                break;
        }
    }

    /// <summary>Extra damage of V ten-thousandths of the hit; the buff then ends at once, without the strike rule.</summary>
    private void AmplifyDamageRatio(long damage)
    {
        if (Master?.GetCustomComponent<NetLifeMgr>() is not { } life)
            return;
        life.ExtraDamage += (long)(unchecked(V * damage) * RatioUnitExact);
        if (IsBuffLive)
            BuffMgr?.RemoveBuff(Buff);
    }

    private void AmplifyDamage()
    {
        if (Master?.GetCustomComponent<NetLifeMgr>() is not { } life)
            return;
        life.ExtraDamage += V;
        OnStrikeClean();
    }

    /// <summary>Every V-th damage taken gives buff M; every damage taken strikes.</summary>
    public void OnCheckMasterState(NetUnit unit, long damage)
    {
        if (attributeType != Kind.StatisticsBeDmg)
            return;
        StatisticsBeDmg();
    }

    private void StatisticsBeDmg()
    {
        if (V > 0)
        {
            if (recordNum < V)
                recordNum++;
            if (recordNum >= V)
            {
                recordNum = 0;
                Give(M);
            }
        }
        OnStrikeClean();
    }

    /// <summary>A bullet hit of the owner is being settled (hit target) or has been (hurt settle).</summary>
    public void OnCheckHurtSettle(NetUnit unit, NetUnit target)
    {
        switch (attributeType)
        {
            case Kind.HpSwitchAttack:
                HpSwitchAttack();
                break;
            case Kind.StatisticsDmgNumAddBuff:
                StatisticsDmgNumAddBuff();
                break;
            case Kind.MarkTargets:
                MarkTargets(target);
                break;
        }
    }

    /// <summary>
    /// The hit's extended attack is multiplied by 1 + g, g = trunc(V x lost-hp share / 10000); it is not undone
    /// and compounds over hits, though the per-hit extension is cleared at the start of each hit.
    /// </summary>
    private void HpSwitchAttack()
    {
        if (!IsPresent(Master) || EntityOf(Master) is not { } entity)
            return;
        var max = Master.RealityMaxHp;
        if (max <= 0)
            return;
        var g = (long)(V * RatioUnitExact * (max - Master.Hp) / max);
        var extend = entity.ExtendAttribute;
        extend.MinAttackDamage += extend.MinAttackDamage * g;
        extend.MaxAttackDamage += extend.MaxAttackDamage * g;
        entity.ExtendAttribute = extend;
        OnStrikeClean();
    }

    /// <summary>Buff M from the V-th hit; from hit P3 on (or hit V + 1), each hit removes it again and strikes.</summary>
    private void StatisticsDmgNumAddBuff()
    {
        if (V <= 0)
            return;
        var n = recordNum;
        recordNum = n + 1;
        if (n < V)
        {
            if (n + 1 >= V)
                Give(M);
            return;
        }
        if (ExtendData.Param3 > n + 1)
            return;
        BuffMgr?.RemoveBuff(M, null);
        OnStrikeClean();
    }

    /// <summary>Gives buff V to the living unit hit, credited to the owner.</summary>
    private void MarkTargets(NetUnit target)
    {
        if (!IsLiving(target) || target.GetCustomComponent<NetBuffMgr>() is not { } buffs)
            return;
        buffs.AddBuff(V, Master);
        OnStrikeClean();
    }
}
