using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Battle.Agent;

// Scripts' queries of a unit's buffs, hp, shield and bans, for screens that show what buffs do. Each answers
// nothing (0, false or null) for a unit the battle does not hold.
public sealed partial class NetBattleAgent
{
    /// <summary>Some live buff of the unit has this id.</summary>
    public bool ContainBuff(long ownId, long buffId) => BuffsOf(ownId)?.ContainBuff(buffId) ?? false;

    /// <summary>How many applications the unit lists, those still in their delay included.</summary>
    public int GetBuffCount(long ownId) => BuffsOf(ownId)?.BuffList?.Count ?? 0;

    /// <summary>The listed application at <paramref name="index"/> (from 0, in the order accepted); null outside the list.</summary>
    public NetBuffEmpty? GetBuffAt(long ownId, int index) =>
        BuffsOf(ownId)?.BuffList is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>
    /// The unit's first listed application of the id cast by <paramref name="casterId"/>; 0 means the unit
    /// itself, which is who casts a buff given by nobody.
    /// </summary>
    public NetBuffEmpty? GetBuffData(long ownId, long buffId, long casterId) =>
        BuffsOf(ownId)?.GetBuffData(buffId, GetUnit(casterId == 0 ? ownId : casterId));

    /// <summary>Current hp, shields not counted.</summary>
    public long GetHp(long ownId) => GetUnit(ownId)?.Hp ?? 0;

    /// <summary>The unit's total shield; a negative total is reported as it is stored.</summary>
    public long GetShieldHp(long ownId) => GetUnit(ownId)?.ShieldHp ?? 0;

    /// <summary>The unit is under at least one ban of the kind.</summary>
    public bool GetBeBanType(long ownId, ZuEBanType type) => GetUnit(ownId)?.GetBeBanType(type) ?? false;
}
