namespace Morwen.Runtime.Combat.Buffs;

/// <summary>
/// A unit's store of numeric modifiers keyed by (id, kind). Magic effects write; skills, buffs, effects and
/// bullets read. Reading an entry with a use count spends one use, whoever reads it and whatever its value.
/// </summary>
/// <remarks>Emptied only when the unit's buff component is destroyed, so modifiers outlive death and revive.</remarks>
public sealed partial class NetBuffTools
{
    /// <summary>Modifiers by id (buff, skill, magic, bullet or unit id), then by kind.</summary>
    public Dictionary<long, Dictionary<int, ExtraTools>>? ExtraParam;

    /// <summary>A fresh, empty store.</summary>
    public void OnInit() => ExtraParam = [];

    /// <summary>Empties every inner store, then the outer one.</summary>
    public void UnInit()
    {
        if (ExtraParam is null)
            return;
        foreach (var inner in ExtraParam.Values)
            inner.Clear();
        ExtraParam.Clear();
        ExtraParam = null;
    }

    /// <summary>
    /// Adds <paramref name="value"/> to the entry. A new entry takes <paramref name="aging"/> as its use count;
    /// an existing one keeps its count, so a second store never renews it.
    /// </summary>
    public void OnStorageExtraParam(long id, long value, int aging, ExtraType type)
    {
        ExtraParam ??= [];
        if (!ExtraParam.TryGetValue(id, out var inner))
        {
            inner = [];
            ExtraParam[id] = inner;
        }
        if (!inner.TryGetValue((int)type, out var entry))
            entry = new ExtraTools
            {
                Aging = aging,
                Value = 0,
                Type = type,
            };
        entry.Value += value;
        inner[(int)type] = entry;
    }

    /// <summary>The entry's value, 0 without one; a counted entry loses a use and goes when none is left.</summary>
    public long OnGetExtraParam(long id, ExtraType type)
    {
        if (
            ExtraParam is null
            || !ExtraParam.TryGetValue(id, out var inner)
            || !inner.TryGetValue((int)type, out var entry)
        )
            return 0;
        if (entry.Aging > 0)
        {
            entry.Aging--;
            if (entry.Aging == 0)
                inner.Remove((int)type);
            else
                inner[(int)type] = entry;
        }
        return entry.Value;
    }

    /// <summary>Subtracts from an existing entry, which stays also at 0; a missing entry is left missing.</summary>
    public void OnDeleteParam(long id, long value, ExtraType type)
    {
        if (
            ExtraParam is null
            || !ExtraParam.TryGetValue(id, out var inner)
            || !inner.TryGetValue((int)type, out var entry)
        )
            return;
        entry.Value -= value;
        inner[(int)type] = entry;
    }
}
