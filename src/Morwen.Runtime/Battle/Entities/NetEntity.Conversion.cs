using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Entities;

// The conversion passes: derived layers rebuilt from the rules at each read of the effective values. Each
// rule reads its source through the initial read, which runs no pass, so a pass never starts another.
public partial class NetEntity
{
    /// <summary>The basic pass: clear the derived layers, then the two ratio sets and the fraction set.</summary>
    public void OnCalculateConversionData()
    {
        ClearDerivedLayers();
        ApplyRatioRules(SubjoinRatioAttribute?.ConvData);
        ApplyFractionRules(ConversionValueAttribute?.ConvTwoData);
        ApplyRatioRules(ConversionRatioAttribute?.ConvData);
    }

    /// <summary>The element pass: as the basic pass with the overlay reset first and the rules from other units last.</summary>
    public NetElementsData OnCalculateConversionElementsData()
    {
        ClearDerivedLayers();
        displaceElements = NetElementsData.OnRestMaxValue(displaceElements);
        ApplyRatioRules(SubjoinRatioAttribute?.ConvData);
        ApplyFractionRules(ConversionValueAttribute?.ConvTwoData);
        ApplyRatioRules(ConversionRatioAttribute?.ConvData);
        ApplyGatherRules(DisplaceValueAttribute?.ConvThreeData);
        return RealityInitElementsAttribute;
    }

    private void ClearDerivedLayers()
    {
        conversionAttribute = default;
        conversionAlterAttribute = default;
        conversionElements = default;
        conversionAlterElementsAttribute = default;
    }

    // Target gets trunc(r x 0.0001 x source).
    private void ApplyRatioRules(Map<int, Map<int, long>>? rules)
    {
        if (rules is null)
            return;
        foreach (var source in rules)
        {
            if (source.Value is null)
                continue;
            var value = GetInitAttributeValue(source.Key);
            foreach (var target in source.Value)
                OnChangeAttributeValue(target.Key, NetAttributeTable.ToLong(target.Value * RatioUnitExact * value));
        }
    }

    // Target gets trunc(source / d x molecule), d 0 read as 1, capped by a positive maximum.
    private void ApplyFractionRules(Map<int, Map<int, NetConversionValue>>? rules)
    {
        if (rules is null)
            return;
        foreach (var source in rules)
        {
            if (source.Value is null)
                continue;
            double value = GetInitAttributeValue(source.Key);
            foreach (var target in source.Value)
            {
                var fraction = target.Value;
                var divisor = fraction.Denominator == 0 ? 1 : fraction.Denominator;
                var amount = NetAttributeTable.ToLong(value / divisor * fraction.Molecule);
                if (fraction.MaxValue > 0 && fraction.MaxValue < amount)
                    amount = fraction.MaxValue;
                OnChangeAttributeValue(target.Key, amount);
            }
        }
    }

    // Target gets trunc(share x 0.0001 x the other unit's initial value), read on its host's component.
    private void ApplyGatherRules(Map<int, Map<long, NetGatherBasicAttribute>>? rules)
    {
        var registry = Own?.BattleAgent?.Entities;
        if (rules is null || registry is null)
            return;
        foreach (var target in rules)
        {
            if (target.Value is null)
                continue;
            foreach (var other in target.Value)
            {
                if (!registry.TryGetValue(other.Key, out var unit) || unit?.HostEntityAgent is not NetEntity entity)
                    continue;
                var gather = other.Value;
                var amount = gather.AttrToValue * RatioUnitExact * entity.GetInitAttributeValue(gather.AttrToId);
                OnChangeAttributeValue(target.Key, NetAttributeTable.ToLong(amount));
            }
        }
    }
}
