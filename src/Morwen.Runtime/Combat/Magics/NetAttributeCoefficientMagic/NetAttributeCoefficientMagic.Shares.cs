using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using static Morwen.Runtime.Combat.Magics.MagicUnit;

namespace Morwen.Runtime.Combat.Magics;

// Hp, mana and damage as shares: one method per kind. Products in single precision are marked so; hp and
// mana amounts stay 64-bit throughout.
public sealed partial class NetAttributeCoefficientMagic
{
    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;

    /// <summary>A cure of V ten-thousandths of max hp (capped at M), or true damage for a negative share.</summary>
    private void EnterRealHpMaxRatio(NetUnit owner)
    {
        if (Life is not { } life)
            return;
        var c = unchecked(owner.RealityMaxHp * V) * RatioUnitExact;
        if (c > 0)
        {
            if (M >= 1)
                c = Math.Min(c, M);
            life.DoCure(AdditionMaster, (long)c);
            return;
        }
        if (M >= 1 && c < -M)
            c = M;
        life.DoRealHurt(AdditionMaster, (long)c, MagicId, Buff?.Id ?? 0);
    }

    /// <summary>The max-hp ratio grows by int(V); hp grows by what the max gained.</summary>
    private void EnterAddHpMaxRatio(NetUnit owner)
    {
        if (EntityOf(owner) is not { } entity)
            return;
        var old = owner.RealityMaxHp;
        var amount = Low32(V);
        AlterAttribute.AlterMaxHp += amount;
        var ratios = entity.AlterAttribute;
        ratios.AlterMaxHp += amount;
        entity.AlterAttribute = ratios;
        owner.Hp = owner.Hp + (owner.RealityMaxHp - old);
    }

    /// <summary>The ratio goes back; hp is capped to the new max but not lowered by what the max lost.</summary>
    private void ExitAddHpMaxRatio(NetUnit owner)
    {
        if (EntityOf(owner) is not { } entity)
            return;
        var ratios = entity.AlterAttribute;
        ratios.AlterMaxHp -= AlterAttribute.AlterMaxHp;
        entity.AlterAttribute = ratios;
        owner.Hp = Math.Min(owner.Hp, owner.RealityMaxHp);
    }

    /// <summary>Hp becomes V ten-thousandths of itself, rounded up (single precision).</summary>
    private void EnterChangeRealHpRatio(NetUnit owner) => owner.Hp = (long)MathF.Ceiling(V * RatioUnit * owner.Hp);

    /// <summary>The caster's formula hit scaled by V ten-thousandths (the record's damage factor).</summary>
    private void EnterAttributeDamageRatio() => Life?.DoHurt(this, DamagePamar);

    /// <summary>True damage of V ten-thousandths of the caster's simple damage against the owner.</summary>
    private void EnterRealDamageRatio(NetUnit owner)
    {
        if (Life is not { } life || EntityOf(AdditionMaster) is not { } caster || EntityOf(owner) is not { } target)
            return;
        if (!IsPresent(AdditionMaster))
            return;
        var basic = NetBattleDamage.DisposeDamage(caster.RealityAttribute, target.RealityAttribute);
        life.DoRealHurt(AdditionMaster, (long)(V * RatioUnitExact * basic), MagicId, Buff?.Id ?? 0);
    }

    /// <summary>A cure of V ten-thousandths of hp, rounded up (single precision).</summary>
    private void EnterRealHpRatio(NetUnit owner) =>
        Life?.DoCure(AdditionMaster, (long)MathF.Ceiling(V * RatioUnit * owner.Hp));

    private void EnterRealMpRatio(NetUnit owner)
    {
        var mp = owner.Mp;
        owner.Mp = mp + (long)(V * RatioUnitExact * mp);
    }

    /// <summary>
    /// Mana moves by a share of max mana raised by the max-mp ratio; when mana would drop below 0 nothing
    /// happens, otherwise buff M follows.
    /// </summary>
    private void EnterRealMaxMpRatio(NetUnit owner)
    {
        if (EntityOf(owner) is not { } entity)
            return;
        var ratio = entity.RealityAlterAttribute.AlterRealMaxMpRatio;
        var k = (int)MathF.Ceiling((ratio + 10000) * RatioUnit * V);
        var d = (int)(k * RatioUnitExact * owner.RealityMaxMp);
        var mp = owner.Mp;
        if (d < 0 && mp < -(long)d)
            return;
        owner.Mp = mp + d;
        BuffMgr?.AddBuff(M, null);
    }

    /// <summary>True damage of V ten-thousandths of the caster's kill target's max hp, capped at M.</summary>
    private void EnterAttackToCurrentTargetRealHpRatioToDmg()
    {
        if (!IsPresent(AdditionMaster) || AdditionMaster.KillTarget is not { } target || Life is not { } life)
            return;
        var c = (long)(V * RatioUnitExact * target.RealityMaxHp);
        var amount = M >= 1 ? Math.Min(M, c) : c;
        life.DoRealHurt(AdditionMaster, amount, MagicId, Buff?.Id ?? 0);
    }

    /// <summary>True damage of M ten-thousandths of the caster's attribute int(V); an unknown id reads 0.</summary>
    private void EnterAtrRealDmgRatio()
    {
        if (!IsPresent(AdditionMaster) || EntityOf(AdditionMaster) is not { } caster || Life is not { } life)
            return;
        var value = caster.GetAttributeValue(Low32(V));
        life.DoRealHurt(AdditionMaster, (long)(M * RatioUnitExact * value), MagicId, Buff?.Id ?? 0);
    }
}
