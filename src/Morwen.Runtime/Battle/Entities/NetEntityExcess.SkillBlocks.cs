using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Combat.Magics;

namespace Morwen.Runtime.Battle.Entities;

// Talent adjustments of a skill's damage blocks. Blocks are values: each operation returns the changed copy.
// The talent's amount is the low 32 bits of its max-attribute parameter, except where a Param3 amount is named.
public sealed partial class NetEntityExcess
{
    /// <summary>Ids that select one element attack ratio: metal, flame, ice, flash, chaos.</summary>
    private const long FlameAtkKey = (long)NetAttributeIdType.FlameAtk;
    private const long IceAtkKey = (long)NetAttributeIdType.IceAtk;
    private const long FlashAtkKey = (long)NetAttributeIdType.FlashAtk;
    private const long ChaosAtkKey = (long)NetAttributeIdType.ChaosAtk;

    /// <summary>
    /// Adds int(P3) to the damage when the talent's id is the flat-damage key, or to the one element attack
    /// ratio its id names; any other id changes nothing.
    /// </summary>
    public static NetSkillBasicParam OnCalculateExtraAttribute(NetSkillBasicParam data, MagicExtend extend)
    {
        var a = unchecked((int)extend.Param3);
        ref var elements = ref data.ExtraBasicAttribute.AlterElementsAttribute;
        switch (extend.MaxAttribute)
        {
            case AttributeDamageKey:
                data.AlterDamage += a;
                break;
            case MetalAtkKey:
                elements.AlterMetalAtk += a;
                break;
            case FlameAtkKey:
                elements.AlterFlameAtk += a;
                break;
            case IceAtkKey:
                elements.AlterIceAtk += a;
                break;
            case FlashAtkKey:
                elements.AlterFlashAtk += a;
                break;
            case ChaosAtkKey:
                elements.AlterChaosAtk += a;
                break;
        }
        return data;
    }

    /// <summary>Adds the talent's amount to the damage and to every element attack ratio that the basic block uses.</summary>
    public static NetSkillBasicParam OnAddExtraAttribute(
        NetSkillBasicParam basic,
        NetSkillBasicParam data,
        MagicExtend extend
    )
    {
        var v = unchecked((int)extend.MaxAttribute);
        var used = basic.ExtraBasicAttribute.AlterElementsAttribute;
        ref var elements = ref data.ExtraBasicAttribute.AlterElementsAttribute;
        if (basic.AlterDamage > 0)
            data.AlterDamage += v;
        if (used.AlterMetalAtk >= 1)
            elements.AlterMetalAtk += v;
        if (used.AlterFlameAtk >= 1)
            elements.AlterFlameAtk += v;
        if (used.AlterIceAtk >= 1)
            elements.AlterIceAtk += v;
        if (used.AlterFlashAtk >= 1)
            elements.AlterFlashAtk += v;
        if (used.AlterChaosAtk >= 1)
            elements.AlterChaosAtk += v;
        return data;
    }

    /// <summary>
    /// The ratio block's damage becomes the basic plus extra damage raised by the talent's ratio, rounded up in
    /// single precision; its element ratios are those of the extra block.
    /// </summary>
    public static NetSkillBasicParam OnAddRatioAttribute(
        NetSkillBasicParam basic,
        NetSkillBasicParam data,
        NetSkillBasicParam ratio,
        MagicExtend extend
    )
    {
        var v = unchecked((int)extend.MaxAttribute);
        if (basic.AlterDamage > 0)
            ratio.AlterDamage = (int)MathF.Ceiling((v * 0.0001f + 1f) * (basic.AlterDamage + data.AlterDamage));
        ratio.ExtraBasicAttribute.AlterElementsAttribute = data.ExtraBasicAttribute.AlterElementsAttribute;
        return ratio;
    }
}
