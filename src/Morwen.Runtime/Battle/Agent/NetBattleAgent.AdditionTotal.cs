using Morwen.Engine.Diagnostics;
using Morwen.Lua;

namespace Morwen.Runtime.Battle.Agent;

// The scripts' additive multipliers of a unit, replaced as a whole: every attribute id given is set, every
// other one of the scripts' lists dropped.
public sealed partial class NetBattleAgent
{
    /// <summary>Ids named by the last replacement; reused.</summary>
    private readonly HashSet<int> additionIds = [];

    /// <summary>
    /// Sets the multiplier list of each attribute id in <paramref name="data"/> (id to a table of values, in the
    /// table's order) and then drops the lists of ids it does not name. Entries whose key is no 32-bit integer
    /// or whose value is no table are skipped. Every table is released, but only when the unit was found.
    /// </summary>
    public void OnRefreshAdditionTotalAttribute(long ownId, LuaTable? data)
    {
        if (EntityOf(ownId, out _) is not { } entity)
            return;
        additionIds.Clear();
        if (data is { IsOpen: true } && data.State.GetGlobal("next") is LuaFunction next)
        {
            object? key = null;
            while (true)
            {
                var step = next.Call(data, key);
                if (step.Length == 0 || step[0] is null)
                    break;
                key = step[0];
                var value = step.Length > 1 ? step[1] as LuaTable : null;
                if (AttributeIdOf(key) is { } id && value is not null)
                {
                    additionIds.Add(id);
                    entity.OnRefreshAdditionTotalAttribute(id, value);
                }
                else
                    Log.Warning($"an additive multiplier of {ownId} under the key {key} is skipped");
                value?.Dispose();
            }
        }
        entity.OnDeleteAdditionTotalAttribute(additionIds);
        data?.Dispose();
    }

    private static int? AttributeIdOf(object? key) =>
        key switch
        {
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            int i => i,
            double d when Math.Floor(d) == d && d is >= int.MinValue and <= int.MaxValue => (int)d,
            _ => null,
        };
}
