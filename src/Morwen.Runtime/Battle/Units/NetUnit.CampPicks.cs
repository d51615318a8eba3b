using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Units;

// Picks of one unit of a camp for chains and jumps; the caller's collection holds what was already taken.
public partial class NetUnit
{
    /// <summary>A visible candidate is chosen when its draw in [0, 100) reaches this.</summary>
    public const int VisiblePickDraw = 51;

    private const int DrawRange = 100;

    /// <summary>The nearest living unit of the camp whose id is not taken; ties go to the later. Its id is added.</summary>
    public NetUnit? OnCalculateDis(ZuCamp type, HashSet<long> data)
    {
        NetUnit? picked = null;
        var best = float.MaxValue;
        foreach (var entry in Registry())
        {
            var unit = entry.Value;
            if (!IsCampCandidate(unit, type) || data.Contains(unit.NetId))
                continue;
            var distance = NetEngineTools.GetHorizontalDis(this, unit);
            if (distance <= best)
            {
                best = distance;
                picked = unit;
            }
        }
        if (picked is not null)
            data.Add(picked.NetId);
        return picked;
    }

    /// <summary>The nearest living unit of the camp not in the list; ties go to the later. The list is not changed.</summary>
    public NetUnit? OnCalculateDis(ZuCamp type, List<NetUnit> data) => PickByDistance(type, data, farthest: false);

    /// <summary>The farthest living unit of the camp not in the list; ties go to the earlier.</summary>
    public NetUnit? OnCalculateMaxDis(ZuCamp type, List<NetUnit> data) => PickByDistance(type, data, farthest: true);

    /// <summary>
    /// A random visible living unit of the camp whose id is not taken: each visible one met draws, and the
    /// first draw of <see cref="VisiblePickDraw"/> or more wins; with none winning, the last visible one. Its
    /// id is added. With nothing visible, the unit of the first id already taken.
    /// </summary>
    public NetUnit? OnCalculateNoneDis(ZuCamp type, HashSet<long> data)
    {
        NetUnit? picked = null;
        var battle = BattleAgent;
        foreach (var entry in Registry())
        {
            var unit = entry.Value;
            if (!IsCampCandidate(unit, type) || data.Contains(unit.NetId) || !battle!.IsVisible(unit.NetPosition))
                continue;
            picked = unit;
            if (NetLuaUtils.OnRandom(0, DrawRange) >= VisiblePickDraw)
                break;
        }
        if (picked is not null)
        {
            data.Add(picked.NetId);
            return picked;
        }
        foreach (var taken in data)
            return battle is not null && battle.Entities.TryGetValue(taken, out var first) ? first : null;
        return null;
    }

    private NetUnit? PickByDistance(ZuCamp type, List<NetUnit> data, bool farthest)
    {
        NetUnit? picked = null;
        var best = farthest ? -1f : float.MaxValue;
        foreach (var entry in Registry())
        {
            var unit = entry.Value;
            if (!IsCampCandidate(unit, type) || data.Contains(unit))
                continue;
            var distance = NetEngineTools.GetHorizontalDis(this, unit);
            if (farthest ? distance > best : distance <= best)
            {
                best = distance;
                picked = unit;
            }
        }
        return picked;
    }

    private static bool IsCampCandidate(NetUnit? unit, ZuCamp type) =>
        unit is not null && unit.hp > 0 && unit.camp == type;

    private Map<long, NetUnit> Registry() => BattleAgent?.Entities ?? EmptyRegistry;

    private static readonly Map<long, NetUnit> EmptyRegistry = new();
}
