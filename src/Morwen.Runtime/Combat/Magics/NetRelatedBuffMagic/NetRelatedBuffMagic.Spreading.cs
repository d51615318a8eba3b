using Morwen.Runtime.Battle.Search;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

// Activation kinds that search the battle: count the carriers of a buff, or spread one through a camp.
public sealed partial class NetRelatedBuffMagic
{
    /// <summary>Ranges in thousandths of a world unit, in single precision.</summary>
    private const float RangeUnit = 0.001f;

    /// <summary>Units found by the last infection, copied out of the shared search results.</summary>
    private readonly List<NetUnit> infected = [];

    private SearchFilter<NetUnit>? carrierFilter;
    private SearchFilter<NetUnit>? campFilter;
    private long watchedBuff;
    private int watchedCamp;

    /// <summary>At least M living units of the battle (the owner too) carry buff V: buff P3.</summary>
    private void ContaminateBuff()
    {
        if (Master is not { } own)
            return;
        watchedBuff = V;
        var found = own.SearchCircleRange(carrierFilter ??= CarriesWatchedBuff);
        var count = 0;
        while (count < found.Length && found[count] is not null)
            count++;
        if (count >= M)
            GiveBuff(P3);
    }

    /// <summary>
    /// Gives buff V, cast by this magic's caster, to the living units of camp P3 within M thousandths, in
    /// battle order and never to the owner; at most P4 of them when P4 is above 0 (units without a buff
    /// component use up a place).
    /// </summary>
    private void InfectBuff()
    {
        if (Master is not { } own)
            return;
        watchedCamp = (int)P3;
        var limit = (int)P4;
        var id = V;
        var caster = AdditionMaster;
        var found = own.SearchCircleRange(M * RangeUnit, campFilter ??= InWatchedCamp);
        // Added buffs may search too and overwrite the shared results.
        infected.Clear();
        for (var i = 0; i < found.Length && found[i] is { } unit; i++)
            infected.Add(unit);
        var count = 0;
        var gid = BuffGid;
        for (var i = 0; i < infected.Count && StillLive(gid); i++)
        {
            var unit = infected[i];
            if (unit == own)
                continue;
            count++;
            MagicUnits.Buffs(unit)?.AddBuff(id, caster);
            if (limit > 0 && count >= limit)
                break;
        }
        infected.Clear();
    }

    private bool CarriesWatchedBuff(NetUnit unit) => MagicUnits.Buffs(unit)?.ContainBuff(watchedBuff) ?? false;

    private bool InWatchedCamp(NetUnit unit) => (int)unit.camp == watchedCamp;
}
