using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// A shield magic's own entry in the unit's shield map, keyed by the magic's activation number. Damage lowers
/// the entries, so an exit takes back only what is left of its own entry.
/// </summary>
internal static class MagicShield
{
    /// <summary>Adds to the entry (a used-up entry counts as 0), then to the unit's shield.</summary>
    internal static void Grant(NetUnit unit, int index, long amount)
    {
        var map = unit.ShieldMap;
        var left = map.TryGetValue(index, out var entry) ? Math.Max(entry, 0) : 0;
        map[index] = left + amount;
        unit.ShieldHp = unit.ShieldHp + amount;
    }

    /// <summary>Removes the entry and takes what is left of it, when positive, off the unit's shield.</summary>
    internal static void Take(NetUnit unit, int index)
    {
        var map = unit.ShieldMap;
        if (!map.TryGetValue(index, out var entry))
            return;
        map.Remove(index);
        if (entry > 0)
            unit.ShieldHp = unit.ShieldHp - entry;
    }
}
