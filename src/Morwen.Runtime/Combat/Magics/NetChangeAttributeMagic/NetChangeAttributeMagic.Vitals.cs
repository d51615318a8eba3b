using Morwen.Runtime.Battle.Units;
using static Morwen.Runtime.Combat.Magics.MagicUnit;

namespace Morwen.Runtime.Combat.Magics;

// Mana, hp, shield, the flat maxima, the end decay and the two hits: one method pair per kind.
public sealed partial class NetChangeAttributeMagic
{
    /// <summary>One ten-thousandth in single precision; the decay share is formed in that width.</summary>
    private const float RatioUnit = 0.0001f;

    // The decay shares as they were added, so the exit takes back exactly their sum.
    private double appliedEndDecay;

    /// <summary>Mana moves by V unless it would drop below 0; the property caps at the max.</summary>
    private void EnterRealMp(NetUnit owner)
    {
        var mp = owner.Mp;
        if (mp + ExtendData.AttributeValue >= 0)
            owner.Mp = mp + ExtendData.AttributeValue;
    }

    /// <summary>The life component's end decay grows by V ten-thousandths.</summary>
    /// <remarks>The damage resolution does not read the end decay: this kind changes no damage.</remarks>
    private void EnterDamageResultReduce()
    {
        if (Life is not { } life)
            return;
        var value = ExtendData.AttributeValue;
        double share = value * RatioUnit;
        AlterAttribute.AlterEndDecay += value;
        appliedEndDecay += share;
        life.EndDecay += share;
    }

    private void ExitDamageResultReduce()
    {
        if (Life is { } life)
            life.EndDecay -= appliedEndDecay;
        appliedEndDecay = 0;
        AlterAttribute.AlterEndDecay = 0;
    }

    /// <summary>A shield of V in full 64 bits, kept under this magic's own entry.</summary>
    private void EnterShieldHp(NetUnit owner)
    {
        AlterAttribute.AlterShieldHp += ExtendData.AttributeValue;
        MagicShield.Grant(owner, curIndex, ExtendData.AttributeValue);
    }

    private void ExitShieldHp(NetUnit owner)
    {
        AlterAttribute.AlterShieldHp = 0;
        MagicShield.Take(owner, curIndex);
    }

    private void EnterRealHp() => Life?.DoCure(AdditionMaster, ExtendData.AttributeValue);

    /// <summary>Hp becomes V, capped by the property; it stays after the magic ends.</summary>
    private void EnterChangeRealHp(NetUnit owner) => owner.Hp = ExtendData.AttributeValue;

    /// <summary>The flat max-mp bonus grows by int(V); mana is capped again by the new maximum.</summary>
    private void EnterAddMpLimit(NetUnit owner)
    {
        var amount = Low32(ExtendData.AttributeValue);
        AlterAttribute.AlterAddMpLimit += amount;
        owner.MaxMpValue += amount;
        owner.Mp = owner.Mp;
    }

    private void ExitAddMpLimit(NetUnit owner)
    {
        owner.MaxMpValue -= AlterAttribute.AlterAddMpLimit;
        AlterAttribute.AlterAddMpLimit = 0;
        owner.Mp = owner.Mp;
    }

    /// <summary>The flat max-hp bonus grows by V; hp is capped again.</summary>
    private void EnterAddHpLimit(NetUnit owner)
    {
        AlterAttribute.AlterMaxHp += ExtendData.AttributeValue;
        owner.MaxHpValue += ExtendData.AttributeValue;
        owner.Hp = owner.Hp;
    }

    private void ExitAddHpLimit(NetUnit owner)
    {
        owner.MaxHpValue -= AlterAttribute.AlterMaxHp;
        AlterAttribute.AlterMaxHp = 0;
        owner.Hp = owner.Hp;
    }

    /// <summary>The magic hit path with the caster as attacker.</summary>
    /// <remarks>The record's damage factor is 0, so the hit raises its notices and takes no hp.</remarks>
    private void EnterAttributeDamage() => Life?.DoHurt(this, DamagePamar);

    /// <summary>True damage of |V| booked under this magic and its buff.</summary>
    private void EnterRealDamage() =>
        Life?.DoRealHurt(AdditionMaster, ExtendData.AttributeValue, MagicId, Buff?.Id ?? 0);

    /// <summary>Max-hp bonus and hp both grow by V and stay after the magic ends.</summary>
    private void EnterAddHpMax(NetUnit owner)
    {
        owner.MaxHpValue += ExtendData.AttributeValue;
        owner.Hp = owner.Hp + ExtendData.AttributeValue;
    }
}
