using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Damage;

// Heals, and the simple damage of attribute magic.
public static partial class NetBattleDamage
{
    /// <summary>One heal of <paramref name="beCureUnit"/> by the block's unit; zero when the unit is not alive.</summary>
    public static ZuDamageCalculateData DisposeCure(Param param, NetUnit? beCureUnit)
    {
        if (beCureUnit is not { IsAlive: true } || param.unit?.HostEntityAgent is not NetEntity healer)
            return default;
        var data = GetBattleData(
            healer.RealityAttribute,
            param.damageType,
            param.IsMustHit,
            param.IsMustCritical,
            param.IsMustSlay
        );
        var result = CalculateCure(data, param);
        result.unit = param.unit;
        result.SkillId = param.skillId;
        return result;
    }

    /// <summary>The basic heal, then one draw: critical at or below the capped chance, so a draw of 0 always is.</summary>
    public static ZuDamageCalculateData CalculateCure(ZuBattleData data, Param param)
    {
        var amount = CalculateBasicCure(data.MaxAttackDamage, param);
        var chance = Math.Min(data.CriticalScore, Constant(NetConstantType.MaxCriticalScore)) * RatioUnit;
        var critical = Roll(0, RollRange) * RatioUnit <= chance;
        if (critical)
        {
            var bonus = Math.Min(data.CriticalHurtMultiple, Constant(NetConstantType.MaxCriticalHitMultiple));
            amount += Truncate(bonus * RatioUnitExact * amount);
        }
        return new ZuDamageCalculateData { Damage = amount, IsCritical = critical };
    }

    /// <summary>The skill's share of the damage plus its flat amount and its shares of the healer's values.</summary>
    public static long CalculateBasicCure(long damage, Param param)
    {
        var block = param.skillBasicParam.ExtraBasicAttribute;
        var share = Truncate(param.skillBasicParam.AlterDamage * RatioUnitExact * damage);
        if (param.unit?.HostEntityAgent is not NetEntity healer)
            return share + block.AttributeDamage;
        var attributes = healer.RealityAttribute * block;
        var elements = healer.RealityElementsAttribute * block;
        return share
            + block.AttributeDamage
            + attributes.SpellDefense
            + attributes.MaxAttackDamage
            + CalculateElementsCure(elements);
    }

    /// <summary>Each positive element attack raised by the all-element ratio, summed.</summary>
    public static long CalculateElementsCure(NetElementsData e)
    {
        var factor = e.ElementsAtk * RatioUnitExact + 1;
        return CurePart(factor, e.MetalAtk)
            + CurePart(factor, e.FlameAtk)
            + CurePart(factor, e.IceAtk)
            + CurePart(factor, e.FlashAtk)
            + CurePart(factor, e.ChaosAtk);
    }

    /// <summary>
    /// The simple damage of attribute magic: (attack - spell defence) x 20000, rounded up and stopped at the
    /// largest 32-bit value; when that is not positive, a small random amount around 2000.
    /// </summary>
    public static int DisposeDamage(ZuBattleData data, ZuBattleData beData)
    {
        var scaled = MathF.Ceiling((float)(data.MaxAttackDamage - beData.SpellDefense) * SimpleDamageScale);
        if (scaled > 0)
            return scaled >= int.MaxValue ? int.MaxValue : (int)scaled;
        var spread = RandomSource.Shared.Range(-0.5f, 0.5f);
        return (int)MathF.Ceiling((spread + 1f) * SimpleDamageFloor);
    }

    private static long CurePart(double factor, int value) => value <= 0 ? 0 : Truncate(factor * value);
}
