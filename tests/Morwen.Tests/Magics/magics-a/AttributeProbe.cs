/*
 * Turns a unit's attribute state into one text, so that tests can compare the unit before and
 * after a buff with a plain string equality. Of joins the general snapshot, the raw records, a few
 * single values and the non-empty modifier lists, and calls Stores for the conversion stores. Dump
 * writes a record field by field through reflection. Leftovers that change nothing, such as empty
 * lists and zeroed store entries, are left out, so they do not make two probes differ.
 */
using System.Reflection;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Tests.Buffs;

namespace Morwen.Tests.Magics.MagicsA;

/// <summary>
/// The unit snapshot plus the raw layers that attribute magics write and that effective values do not all
/// show: flat and ratio records, element records, totals, modifier lists, conversion stores and end decay.
/// </summary>
public static class AttributeProbe
{
    public static string Of(NetUnit unit)
    {
        var entity = (NetEntity)unit.EntityAgent!;
        // Each record gets its own line in a fixed order, so a failed comparison points at the
        // layer that differs. A magic that writes to a layer missing from this list can leave a
        // change there unnoticed.
        var parts = new List<string>
        {
            UnitSnapshot.Of(unit).ToString(),
            Dump(entity.AttributeBasicsValue),
            Dump(entity.AlterAttribute),
            Dump(entity.ElementsAttributeBasicsValue),
            Dump(entity.AlterElementsAttribute),
            Dump(entity.ExtendAtkAttribute),
            Dump(entity.ExtendAdditionTotal),
            Dump(entity.InitSpecialBattleAttribute),
            Dump(entity.AlterInitSpecialBasicAttribute),
            Dump(entity.AlterInitBasicAttributeValue),
            Dump(entity.ConvertAttribute),
            Dump(entity.ConvertElementsAttribute),
            $"run={entity.AlterRunSpeed} maxmp={entity.MaxMpValue} maxhp={unit.MaxHpValue} mp={entity.Mp}",
            $"decay={unit.GetCustomComponent<NetLifeMgr>()!.EndDecay}",
            $"anim={unit.GetCustomComponent<NetAnimatorMgr>()?.Animator?.Speed}",
            Stores(entity),
        };
        // An emptied list may stay in the dictionary after an undo, so only lists with values are
        // written. Their values are printed one by one, which shows a wrong modifier left behind
        // even when the count is right.
        if (entity.AlterAdditionTotal is { } lists)
            foreach (var source in lists)
            foreach (var list in source.Value)
                if (list.Value.Count > 0)
                    parts.Add($"list{source.Key}/{list.Key}=[{string.Join(",", list.Value)}]");
        return string.Join("\n", parts);
    }

    /// <summary>
    /// Writes each live entry as a prefix for its data shape, the outer and inner key, and the
    /// value: 5 under keys 1 and 2 in ConvData becomes r1&gt;2=5.
    /// </summary>
    private static string Stores(NetEntity entity)
    {
        var parts = new List<string>();
        foreach (
            var store in new[]
            {
                entity.SubjoinRatioAttribute,
                entity.ConversionValueAttribute,
                entity.ConversionRatioAttribute,
                entity.DisplaceValueAttribute,
            }
        )
        {
            if (store is null)
                continue;
            // Entries back at zero change nothing, whether or not they still stand.
            if (store.ConvData is { } one)
                foreach (var a in one)
                foreach (var b in a.Value)
                    if (b.Value != 0)
                        parts.Add($"r{a.Key}>{b.Key}={b.Value}");
            // These entries hold a whole record, so they are compared with the type's default
            // value and written with all their public fields.
            if (store.ConvTwoData is { } two)
                foreach (var a in two)
                foreach (var b in a.Value)
                    if (!b.Value.Equals(default(NetConversionValue)))
                        parts.Add($"v{a.Key}>{b.Key}={Dump(b.Value)}");
            // AttrToValue alone decides whether such an entry counts, and it is the only part
            // written.
            if (store.ConvThreeData is { } three)
                foreach (var a in three)
                foreach (var b in a.Value)
                    if (b.Value.AttrToValue != 0)
                        parts.Add($"d{a.Key}>{b.Key}={b.Value.AttrToValue}");
        }
        // Sorting makes the text independent of the order in which stores and keys were filled.
        parts.Sort(StringComparer.Ordinal);
        return string.Join(";", parts);
    }

    /// <summary>
    /// Reads public instance fields only, so a new public field joins the probe by itself, while
    /// state kept in a property or a private field stays out of it.
    /// </summary>
    private static string Dump(object record)
    {
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        return string.Join(",", fields.Select(f => $"{f.Name}={f.GetValue(record)}"));
    }
}
