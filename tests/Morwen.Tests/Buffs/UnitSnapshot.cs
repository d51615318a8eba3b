/*
 * Turns the buff-related state of one unit into seven strings, so that the record's generated
 * equality tells whether two moments differ. Of reads the unit and its managers and builds a list
 * of "key=value" entries for each part. Pairs drops zero entries from the ban and resistance maps,
 * and Join sorts each list into one text, so the order in which a dictionary was filled never
 * counts as a change.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;

namespace Morwen.Tests.Buffs;

/// <summary>
/// What buffs may change on a unit, copied so that two moments compare by value: attributes, hp and shields,
/// bans, resistances and attack bans, the modifier store and the skills' cooldowns.
/// </summary>
public sealed record UnitSnapshot(
    string Attributes,
    string Shields,
    string Bans,
    string Resistances,
    string AttackBans,
    string Modifiers,
    string Cooldowns
)
{
    public static UnitSnapshot Of(NetUnit unit)
    {
        // The agent must be a NetEntity, since attributes are read through it; a unit without an
        // agent fails in the loop below.
        var entity = (NetEntity)unit.EntityAgent!;
        var attributes = new List<string>();
        foreach (var id in Enum.GetValues<NetAttributeIdType>())
            attributes.Add($"{id}={entity.GetAttributeValue((int)id)}");
        var shields = new List<string> { $"hp={unit.Hp}", $"shield={unit.ShieldHp}" };
        // Zeros stay in here, unlike in the ban maps: a shield entry left at 0 differs from no
        // entry.
        foreach (var pair in unit.ShieldMap)
            shields.Add($"{pair.Key}={pair.Value}");
        var attackBans = new List<string>();
        // Join orders whole entries only, so the values inside the brackets are sorted here.
        foreach (var pair in unit.BanAttack)
            attackBans.Add($"{pair.Key}:[{string.Join(",", pair.Value.Order())}]");
        var modifiers = new List<string>();
        if (unit.GetCustomComponent<NetBuffMgr>()?.Tools.ExtraParam is { } store)
            foreach (var (id, inner) in store)
            foreach (var (kind, entry) in inner)
                // An entry left at 0 changes nothing, whether or not it still stands.
                if (entry.Value != 0)
                    modifiers.Add($"{id}/{kind}={entry.Value}x{entry.Aging}");
        var cooldowns = new List<string>();
        if (unit.GetCustomComponent<NetSkillMgr>() is { } book)
            foreach (var pair in book.mapSkills)
                cooldowns.Add($"{pair.Key}={pair.Value.cd}");
        return new UnitSnapshot(
            Join(attributes),
            Join(shields),
            Join(Pairs(unit.BanList)),
            Join(Pairs(unit.BanDebuff)),
            Join(attackBans),
            Join(modifiers),
            Join(cooldowns)
        );
    }

    /// <summary>
    /// A key left at 0 is skipped, so {3: 0} compares equal to a map without key 3.
    /// </summary>
    private static List<string> Pairs(Dictionary<int, int> map)
    {
        var list = new List<string>();
        foreach (var (key, value) in map)
            if (value != 0)
                list.Add($"{key}={value}");
        return list;
    }

    private static string Join(List<string> parts)
    {
        // Sorts the caller's list in place, by ordinal so that culture plays no part: "2=1", "1=1"
        // gives "1=1;2=1".
        parts.Sort(StringComparer.Ordinal);
        return string.Join(";", parts);
    }
}
