using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Entities;

// Modifier lists of the additive multipliers: source 0 holds the scripts' lists, source 1 effects' single values.
public partial class NetEntity
{
    /// <summary>Source key of the lists given by the scripts.</summary>
    public const int ScriptSource = 0;

    /// <summary>Source key of the single values added by effects.</summary>
    public const int EffectSource = 1;

    /// <summary>Replaces the scripts' list for <paramref name="attrId"/> with the table's values in its order.</summary>
    public void OnRefreshAdditionTotalAttribute(int attrId, NetAttributeTable table)
    {
        var list = ListOf(SourceOf(ScriptSource), attrId);
        list.Clear();
        for (var i = 0; i < table.Count; i++)
            list.Add(table.ReadInt(table.KeyAt(i)));
    }

    public void OnRefreshAdditionTotalAttribute(int attrId, Lua.LuaTable? table) =>
        OnRefreshAdditionTotalAttribute(attrId, NetAttributeTable.FromScript(table, NetAttributeTable.Scratch));

    /// <summary>Empties and drops every scripts' list whose id is not in <paramref name="attrSet"/>.</summary>
    public void OnDeleteAdditionTotalAttribute(ICollection<int>? attrSet)
    {
        if (attrSet is null || attrSet.Count == 0 || AlterAdditionTotal is null)
            return;
        if (!AlterAdditionTotal.TryGetValue(ScriptSource, out var source) || source is null)
            return;
        var dropped = new List<int>();
        foreach (var entry in source)
        {
            if (attrSet.Contains(entry.Key))
                continue;
            entry.Value?.Clear();
            dropped.Add(entry.Key);
        }
        foreach (var id in dropped)
            source.Remove(id);
    }

    /// <summary>Adds one effect value to the list for <paramref name="attrId"/>.</summary>
    public void OnRefreshAdditionTotalValue(int attrId, int value) => ListOf(SourceOf(EffectSource), attrId).Add(value);

    /// <summary>Removes the first occurrence of an effect value.</summary>
    public void OnDeleteAdditionTotalValue(int attrId, int value)
    {
        if (
            AlterAdditionTotal is not null
            && AlterAdditionTotal.TryGetValue(EffectSource, out var source)
            && source is not null
            && source.TryGetValue(attrId, out var list)
        )
            list?.Remove(value);
    }

    private Map<int, List<int>> SourceOf(int key)
    {
        AlterAdditionTotal ??= new Map<int, Map<int, List<int>>>();
        if (!AlterAdditionTotal.TryGetValue(key, out var source) || source is null)
        {
            source = new Map<int, List<int>>();
            AlterAdditionTotal[key] = source;
        }
        return source;
    }

    private static List<int> ListOf(Map<int, List<int>> source, int attrId)
    {
        if (!source.TryGetValue(attrId, out var list) || list is null)
        {
            list = [];
            source[attrId] = list;
        }
        return list;
    }

    // Every list and source emptied; the outer map is kept and refilled by the next life.
    private void ReleaseModifierLists()
    {
        if (AlterAdditionTotal is null)
            return;
        foreach (var source in AlterAdditionTotal)
        {
            if (source.Value is null)
                continue;
            foreach (var list in source.Value)
                list.Value?.Clear();
            source.Value.Clear();
        }
        AlterAdditionTotal.Clear();
    }
}
