using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Combat.Bullets;

namespace Morwen.Runtime.Battle.Agent;

// Watchtower chains from scripts: the units a watchtower beam joins for one skill of its owner. Both commands
// act only for an owner of this battle; the table is released after use, and only then.
public sealed partial class NetBattleAgent
{
    /// <summary>Appends a chain for the owner's skill: the master, the table's other units, the master again.</summary>
    public void OnExtendWatchtowerSkill(long ownId, long mastId, int skillId, LuaTable? data)
    {
        if (GetUnit(ownId) is null)
            return;
        Extend_Config_Bullet.OnExtendWatchtowerBallistic(ownId, mastId, skillId, ChainIds(data));
        data?.Dispose();
    }

    /// <summary>The table's values as net ids, in the table's order; the list is scratch, copied into the chain.</summary>
    private List<long> ChainIds(LuaTable? data)
    {
        chainIds.Clear();
        var read = NetAttributeTable.FromScript(data, NetAttributeTable.Scratch);
        for (var i = 0; i < read.Count; i++)
            chainIds.Add(NetAttributeTable.ToLong(read.ValueAt(i)));
        return chainIds;
    }

    private readonly List<long> chainIds = [];

    /// <summary>Drops the chain of the owner's skill, then the skill itself.</summary>
    public void OnDelWatchtowerSkill(long ownId, int skillId)
    {
        if (GetUnit(ownId) is null)
            return;
        Extend_Config_Bullet.OnDelWatchtowerBallistic(ownId, skillId);
        ExcessOf(ownId)?.OnDeleteSkill(skillId);
    }
}
