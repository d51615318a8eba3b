using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// Additive multipliers; each is a plain factor (1.0 leaves a value unchanged).
/// </summary>
/// <remarks>
/// Modifier lists map a source key to lists of ratios by attribute id. A unit keeps source 0 for the lists
/// given by the scripts and source 1 for single values added by effects.
/// </remarks>
public struct NetAdditionTotal
{
    public double AttackInt;
    public double PhysicalAttackInt;
    public double IceAttackInt;
    public double FlashAttackInt;
    public double FlameAttackInt;
    public double ChaosAttackInt;
    public double AttackSpeedInt;
    public double BallisticSpeedInt;
    public double PhyDefenseInt;
    public double DodgeScoreInt;
    public double HitScoreInt;

    public static NetAdditionTotal operator +(NetAdditionTotal a, NetAdditionTotal b) =>
        new()
        {
            AttackInt = a.AttackInt + b.AttackInt,
            PhysicalAttackInt = a.PhysicalAttackInt + b.PhysicalAttackInt,
            IceAttackInt = a.IceAttackInt + b.IceAttackInt,
            FlashAttackInt = a.FlashAttackInt + b.FlashAttackInt,
            FlameAttackInt = a.FlameAttackInt + b.FlameAttackInt,
            ChaosAttackInt = a.ChaosAttackInt + b.ChaosAttackInt,
            AttackSpeedInt = a.AttackSpeedInt + b.AttackSpeedInt,
            BallisticSpeedInt = a.BallisticSpeedInt + b.BallisticSpeedInt,
            PhyDefenseInt = a.PhyDefenseInt + b.PhyDefenseInt,
            DodgeScoreInt = a.DodgeScoreInt + b.DodgeScoreInt,
            HitScoreInt = a.HitScoreInt + b.HitScoreInt,
        };

    /// <summary>
    /// Each multiplier plus the product of the lists of its modifier id. The product is added, not multiplied:
    /// zero multipliers with no lists give 1.0 everywhere.
    /// </summary>
    public static NetAdditionTotal operator *(NetAdditionTotal a, Map<int, Map<int, List<int>>>? lists) =>
        new()
        {
            AttackInt = a.AttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterAttackInt, lists),
            PhysicalAttackInt =
                a.PhysicalAttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterPhysicalAttackInt, lists),
            IceAttackInt = a.IceAttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterIceAttackInt, lists),
            FlashAttackInt =
                a.FlashAttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterFlashAttackInt, lists),
            FlameAttackInt =
                a.FlameAttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterFlameAttackInt, lists),
            ChaosAttackInt =
                a.ChaosAttackInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterChaosAttackInt, lists),
            AttackSpeedInt =
                a.AttackSpeedInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterAttackSpeedInt, lists),
            BallisticSpeedInt =
                a.BallisticSpeedInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterBallisticSpeedInt, lists),
            HitScoreInt = a.HitScoreInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterHitScoreInt, lists),
            DodgeScoreInt = a.DodgeScoreInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterDodgeScoreInt, lists),
            PhyDefenseInt = a.PhyDefenseInt + CalculateAdditionTotalValue(NetAttributeIdType.AlterPhyDefenseInt, lists),
        };

    public static double CalculateAdditionTotalValue(NetAttributeIdType attrId, Map<int, Map<int, List<int>>>? lists) =>
        CalculateAdditionTotalValue((int)attrId, lists);

    /// <summary>
    /// The product, over every source in the map's order and every ratio v of its list for the id, of
    /// (v + 10000) / 10000. Each factor is formed in single precision; the running product is double.
    /// </summary>
    public static double CalculateAdditionTotalValue(int attrId, Map<int, Map<int, List<int>>>? lists)
    {
        var product = 1.0;
        if (lists is null)
            return product;
        foreach (var source in lists)
        {
            if (source.Value is null || !source.Value.TryGetValue(attrId, out var ratios) || ratios is null)
                continue;
            for (var i = 0; i < ratios.Count; i++)
                product *= (ratios[i] + 10000) * AttributeRounding.RatioUnit;
        }
        return product;
    }
}
