using static Morwen.Runtime.Battle.Attributes.AttributeRounding;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// A skill's attribute block. Its ratios are pure shares (no +1): a ratio of 0 turns the value it scales into 0.
/// The five element attack ratios select and scale the elements a hit carries.
/// </summary>
public struct NetSkillBasicAttribute
{
    /// <summary>Flat amount.</summary>
    public int AttributeDamage;
    public NetAlterAttributeCoefficient AlterAttribute;
    public NetAlterElementsCoefficient AlterElementsAttribute;

    /// <summary>Damage summed; the attribute ratios added with their gun and ballistic folding.</summary>
    public static NetSkillBasicAttribute operator +(NetSkillBasicAttribute a, NetSkillBasicAttribute b) =>
        new()
        {
            AttributeDamage = a.AttributeDamage + b.AttributeDamage,
            AlterAttribute = a.AlterAttribute + b.AlterAttribute,
            AlterElementsAttribute = a.AlterElementsAttribute + b.AlterElementsAttribute,
        };

    /// <summary>
    /// The two defences and the two attack damages become their share of the block's ratio, rounded up to a
    /// 32-bit integer in single precision; everything else passes through.
    /// </summary>
    public static ZuBattleData operator *(ZuBattleData d, NetSkillBasicAttribute s)
    {
        var r = d;
        r.PhysicalDefense = ShareUp(d.PhysicalDefense, s.AlterAttribute.AlterPhyDefense);
        r.SpellDefense = ShareUp(d.SpellDefense, s.AlterAttribute.AlterMagDefense);
        r.MinAttackDamage = ShareUp(d.MinAttackDamage, s.AlterAttribute.AlterMinAttack);
        r.MaxAttackDamage = ShareUp(d.MaxAttackDamage, s.AlterAttribute.AlterMaxAttack);
        return r;
    }

    /// <summary>The five element attacks become their share of the block's element ratios, rounded up.</summary>
    public static NetElementsData operator *(NetElementsData e, NetSkillBasicAttribute s)
    {
        var c = s.AlterElementsAttribute;
        var r = e;
        r.IceAtk = ShareUp(e.IceAtk, c.AlterIceAtk);
        r.FlashAtk = ShareUp(e.FlashAtk, c.AlterFlashAtk);
        r.ChaosAtk = ShareUp(e.ChaosAtk, c.AlterChaosAtk);
        r.MetalAtk = ShareUp(e.MetalAtk, c.AlterMetalAtk);
        r.FlameAtk = ShareUp(e.FlameAtk, c.AlterFlameAtk);
        return r;
    }
}
