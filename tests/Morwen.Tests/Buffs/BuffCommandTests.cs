/*
 * Drives the agent's buff commands from Lua and reads the result from unit 1's buff list. The
 * constructor binds the agent to the script state and makes two rows whose buffs are listed
 * separately, so Count can tell instances apart by id and caster. The test gives buffs as the
 * owner, as unit 2 and as an unknown unit 99, then takes them away step by step.
 */
using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Battle.Agent;

namespace Morwen.Tests.Buffs;

/// <summary>The buff commands as scripts call them, on units 1 and 2 of a bound battle.</summary>
public sealed class BuffCommandTests : IDisposable
{
    /// <summary>An id beyond 32 bits: removals must take it whole.</summary>
    private const long WideId = 5_000_000_001;
    private const long Id = 9100061;

    private readonly BattleWorld world;
    private readonly LuaState lua = new();
    private readonly NetUnit one;
    private readonly NetUnit two;

    public BuffCommandTests()
    {
        // Static, and set before units are spawned, since it selects the entity component they are
        // given.
        NetUnit.EntityComponentType = typeof(NetEntity);
        world = new BattleWorld();
        NetEventDispatcher.OnInit();
        NetGenConfig.Register(lua);
        lua.SetGlobal("agent", world.Agent);
        // Cut to 32 bits this id would become 705032705, for which no row is made here.
        MagicWorld.Buff(WideId, type: ZuBuffType.None);
        MagicWorld.Buff(Id, type: ZuBuffType.None);
        one = world.Spawn(1, location: 1);
        two = world.Spawn(2);
        lua.DoString("agent:OnInitAttribute(1, { [11005001] = 1000 })", "=test");
    }

    public void Dispose()
    {
        lua.Dispose();
        // The rows are held statically and would otherwise leak into other tests.
        Config_Buff.CleanData();
        world.Dispose();
    }

    /// <summary>
    /// A null caster counts instances from anyone.
    /// </summary>
    private int Count(long id, NetUnit? caster)
    {
        var count = 0;
        foreach (var buff in one.GetCustomComponent<NetBuffMgr>()!.BuffInts!)
            if (buff.Id == id && (caster is null || buff.AdditionMaster == caster))
                count++;
        return count;
    }

    [Fact]
    public void ScriptsGiveAndTakeBuffsByOwnerAndByCasterWithWideIds()
    {
        lua.DoString(
            $"""
            agent:OnBindingBuff(1, {WideId}, 7)
            agent:OnBindingExtendBuff(1, {WideId})
            agent:OnBindingAttendBuff(2, 1, {WideId})
            agent:OnBindingAttendBuff(2, 1, {Id})
            agent:OnBindingAttendBuff(99, 1, {Id})
            """,
            "=test"
        );
        // A caster the battle does not hold gives nothing.
        Assert.Equal(1, Count(Id, null));
        // The two commands without a caster argument both record the owner as the caster.
        Assert.Equal(2, Count(WideId, one));
        Assert.Equal(1, Count(WideId, two));
        lua.DoString($"agent:OnDeleteAttendBuff(2, 1, {WideId})", "=test");
        Assert.Equal(0, Count(WideId, two));
        // One call takes both of the owner's instances.
        lua.DoString($"agent:OnDeleteExtendBuff(1, {WideId})", "=test");
        Assert.Equal(0, Count(WideId, null));
        lua.DoString($"agent:OnDeleteBuff(1, {Id}) agent:OnDeleteAttendBuff(99, 1, {Id})", "=test");
        // Neither the owner's removal nor that of the unknown caster 99 touches what unit 2 gave.
        Assert.Equal(1, Count(Id, two));
    }
}
