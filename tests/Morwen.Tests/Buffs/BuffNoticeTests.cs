using Morwen.Lua;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Buffs;

/// <summary>What buffs with an icon tell scripts through the shared table, and a script that ends a buff on its notice.</summary>
public sealed class BuffNoticeTests : IDisposable
{
    private const long Id = 9100051;

    private readonly LuaState lua = new();
    private readonly MagicWorld world = new();
    private readonly LuaTable shared;

    /// <summary>Each notice as it arrived: its event and the keys of the shared table at that moment.</summary>
    private readonly List<(NetEventType Type, string Keys)> heard = [];

    public BuffNoticeTests()
    {
        shared = lua.NewTable();
        NetDataMgr.Instance.SkillData = shared;
        foreach (
            var type in new[]
            {
                NetEventType.UpBuffMsgNotice,
                NetEventType.DeleteBuffNotice,
                NetEventType.UpBuffFloorsNotice,
            }
        )
            NetEventDispatcher.AddListener<LuaTable>(type, t => heard.Add((type, Keys(t))));
    }

    public void Dispose()
    {
        NetDataMgr.Instance.SkillData = null;
        world.Dispose();
        lua.Dispose();
    }

    private static string Keys(LuaTable t) =>
        $"id={t.Get("BuffId")} floors={t.Get("Floors")} owner={t.Get("Owner")} addition={t.Get("Addition")} "
        + $"cooling={t.Get("Cooling")}";

    /// <summary>Strike (1015), a floor (1019) and the end (1016), each with its keys; an icon of 0 sends nothing.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void IconBuffsTellTheirStrikeFloorsAndEnd(int icon, int notices)
    {
        MagicWorld.Buff(Id, type: ZuBuffType.MagicSuperposition, duration: 2000, count: 3, icon: icon);
        var gid = world.Add(Id, world.Caster)!.Gid;
        world.Add(Id, world.Caster);
        MagicWorld.Buffs(world.Unit).RemoveBuff(Id, world.Caster);

        Assert.Equal(notices, heard.Count);
        if (notices == 0)
            return;
        Assert.Equal((NetEventType.UpBuffMsgNotice, $"id={Id} floors=1 owner=1 addition=2 cooling=2000"), heard[0]);
        Assert.Equal(NetEventType.UpBuffFloorsNotice, heard[1].Type);
        Assert.StartsWith($"id={Id} floors=2 owner=1", heard[1].Keys);
        Assert.Equal(NetEventType.DeleteBuffNotice, heard[2].Type);
        Assert.Equal(gid.ToString(), shared.Get("BuffGid")?.ToString());
    }

    /// <summary>A script that ends the buff on its strike notice ends it for good: nobody is told that it struck.</summary>
    [Fact]
    public void EndingTheBuffOnItsStrikeNoticeStopsTheStrike()
    {
        MagicWorld.Buff(Id, icon: 1);
        var mgr = MagicWorld.Buffs(world.Unit);
        var states = new List<bool>();
        Runtime.Battle.Events.NetUnitDispatcher.AddListener<
            Runtime.Battle.Units.NetUnit,
            Runtime.Combat.Buffs.NetBuffEmpty,
            bool
        >(world.Unit, Runtime.Battle.Events.ZuUnitEventType.CheckBuffState, (_, _, on) => states.Add(on));
        NetEventDispatcher.AddListener<LuaTable>(NetEventType.UpBuffMsgNotice, _ => mgr.RemoveBuff(Id, null));

        world.Add(Id);

        Assert.Equal(0, world.Listed(Id));
        Assert.Equal([false], states);
    }
}
