using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Combat.Skills;

namespace Morwen.Runtime.Battle.Agent;

// Skill binding, ordering and casting from scripts, and the revive. Tables are released after use, and only
// when the unit was found: a command that returns early leaves its tables to the caller.
public sealed partial class NetBattleAgent
{
    // The two parameter blocks of one skill command are read side by side, so each has its own scratch table.
    private readonly NetAttributeTable basicScratch = new();
    private readonly NetAttributeTable realScratch = new();

    /// <summary>Counts one more bind of the skill; the first bind adds it with its cost, cooldown and blocks.</summary>
    public void OnBindingSkill(
        long ownId,
        int skillId,
        int power,
        int consume,
        int cooling,
        int elementsType,
        LuaTable? basicAttr,
        LuaTable? realElements
    )
    {
        if (ExcessOf(ownId) is not { } excess)
            return;
        excess.OnBindingSkill(
            skillId,
            power,
            consume,
            cooling,
            elementsType,
            NetAttributeTable.FromScript(basicAttr, basicScratch),
            NetAttributeTable.FromScript(realElements, realScratch)
        );
        ReleaseBlocks(basicAttr, realElements);
    }

    /// <summary>Replaces the parameter blocks of a bound skill.</summary>
    public void OnUpSkillAttribute(long ownId, int skillId, int power, LuaTable? basicAttr, LuaTable? realElements)
    {
        if (ExcessOf(ownId) is not { } excess)
            return;
        excess.OnUpSkillAttribute(
            skillId,
            power,
            NetAttributeTable.FromScript(basicAttr, basicScratch),
            NetAttributeTable.FromScript(realElements, realScratch)
        );
        ReleaseBlocks(basicAttr, realElements);
    }

    /// <summary>One bind fewer; the last one removes the skill.</summary>
    public void OnDeleteSkill(long ownId, int skillId) => ExcessOf(ownId)?.OnDeleteSkill(skillId);

    public void OnCleanSkill(long ownId) => ExcessOf(ownId)?.OnCleanSkill();

    /// <summary>Orders the unit's skills by a table of place (from 1) to skill id.</summary>
    public void OnSwitchSkillSequence(long ownId, LuaTable? data)
    {
        if (ExcessOf(ownId) is not { } excess)
            return;
        excess.OnSwitchSkillSequence(NetAttributeTable.FromScript(data, basicScratch));
        data?.Dispose();
    }

    /// <summary>Makes sure of a target in the normal radius, then casts whether or not one was found.</summary>
    public void OnCastSkill(long ownId, int skillId)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        unit.GetCustomComponent<NetAutoAttack>()?.SearchEnemy();
        unit.GetCustomComponent<NetSkillMgr>()?.CastCommonSkill(skillId);
    }

    /// <summary>Replays a cast decided elsewhere, with no checks.</summary>
    public void OnSyncCastSkill(long ownId, int skillId) =>
        GetUnit(ownId)?.GetCustomComponent<NetSkillMgr>()?.SyncCastSkill(skillId);

    /// <summary>Back to life: hp and mp reset, skills ready, life revived, attack state entered.</summary>
    public void OnReviveOwner(long ownId) => ExcessOf(ownId)?.OnReviveData();

    private NetEntityExcess? ExcessOf(long ownId) => GetUnit(ownId)?.GetCustomComponent<NetEntityExcess>();

    private static void ReleaseBlocks(LuaTable? basicAttr, LuaTable? realElements)
    {
        basicAttr?.Dispose();
        realElements?.Dispose();
    }
}
