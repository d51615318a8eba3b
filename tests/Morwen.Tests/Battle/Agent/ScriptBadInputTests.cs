/*
 * Runs script snippets against a two-sided battle and then checks the units, the script's globals
 * and the game's error log from C#. A ScriptedBattle supplies the game, the agent and the script
 * state, and xUnit makes a new one for each test. Most tests start from Pair, then run one
 * snippet. Those that depend on timers or later updates also step the game and the controller by
 * hand, because nothing else advances them here.
 */
using Morwen.Lua;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Battle.Agent;

/// <summary>
/// Scripts driving a battle through its exposed commands with ids, tables and re-entrant calls that are wrong
/// or surprising: nothing may crash, hang, turn NaN or touch another unit.
/// </summary>
public sealed class ScriptBadInputTests : IDisposable
{
    private readonly ScriptedBattle battle = new();
    private BattleWorld world => battle.World;
    private LuaState lua => battle.Lua;

    public void Dispose() => battle.Dispose();

    private void Run(string code) => battle.Run(code);

    /// <summary>Two units with 1000 hp each, on opposite sides.</summary>
    private (NetUnit Hero, NetUnit Enemy) Pair()
    {
        var hero = world.Spawn(1, location: 1);
        var enemy = world.Spawn(2);
        // Hp comes from attribute 11005001, so both units need this table before a test can damage
        // or compare them.
        Run(
            """
            agent:OnInitAttribute(1, { [11005001] = 1000 })
            agent:OnInitAttribute(2, { [11005001] = 1000 })
            """
        );
        return (hero, enemy);
    }

    [Fact]
    public void Unknown_ids_and_wrong_keys_in_attribute_tables_change_only_what_they_name()
    {
        var (hero, enemy) = Pair();

        // Id 99 names no unit, so its commands must pass without effect. The table for unit 1
        // mixes one usable entry, 800 hp, with a string key, a fractional key, a negative key, and
        // values that are text, NaN, infinity or a table.
        Run(
            """
            agent:OnUpHpDamage(99)
            agent:OnInitAttribute(99, { [11005001] = 10 })
            agent:OnUpToDmg(99, 5)
            agent:OnRefreshAdditionTotalAttribute(99, { [11000029] = { 1 } })
            agent:OnInitAttribute(1, {
                [11005001] = 800, bad = 3, [1.5] = 2, [11010009] = 'much',
                [11010014] = 0/0, [11010021] = 1/0, [11010001] = {}, [-4] = 9,
            })
            unknown = agent:GetAttributeValue(99, 11010014)
            critical = agent:GetAttributeValue(1, 11010014)
            attack = agent:GetAttributeValue(1, 11010009)
            """
        );

        // The good entry still counts among the bad ones: current and maximum hp both move from
        // 1000 to 800, and unit 2 keeps its 1000.
        Assert.Equal((800L, 800L), (hero.Hp, hero.RealityMaxHp));
        Assert.Equal(1000, enemy.Hp);
        Assert.Equal(0L, lua.GetGlobal("unknown"));
        Assert.Equal(0L, lua.GetGlobal("attack"));
        Assert.Equal(0L, lua.GetGlobal("critical")); // NaN reads as 0
        Assert.Equal(2, world.Agent.Entities.Count);
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void The_kill_command_from_a_script_kills_its_unit_through_the_shield_and_no_other()
    {
        var (hero, enemy) = Pair();
        // A shield that took the blow first would leave hp behind, so both values must end at
        // zero.
        enemy.ShieldHp = 300;

        Run("agent:OnUpHpDamage(2)");

        Assert.Equal((0L, 0L), (enemy.Hp, enemy.ShieldHp));
        Assert.True(enemy.GetCustomComponent<NetLifeMgr>()!.IsDie);
        Assert.Equal(1000, hero.Hp);
        Assert.False(hero.GetCustomComponent<NetLifeMgr>()!.IsDie);
    }

    [Fact]
    public void A_spawn_callback_may_withdraw_its_own_unit_and_spawn_another_under_the_same_id()
    {
        // Two models are parked because two units are spawned, the second from inside the callback
        // of the first, before the outer spawn command has returned.
        world.Park();
        world.Park();

        Run(
            """
            agent:OnGenerateEntity(5, 7, 2, '', function(first)
                agent:OnWithdrawModel(5)
                agent:OnGenerateEntity(5, 7, 2, '', function(second) spawned = second end)
            end)
            """
        );
        // Several frames run with the battle on, so that leftovers of the withdrawn first unit
        // would show up as an error or a second entity.
        world.Agent.IngBattle = true;
        for (var i = 0; i < 3; i++)
        {
            world.Game.Step();
            world.Frame();
        }

        var unit = Assert.Single(world.Agent.Entities).Value!;
        Assert.True(unit.CheckActive);
        // The callback receives the unit's transform, so this proves that the surviving entity
        // under id 5 is the second spawn.
        Assert.Same(unit.mTransform, lua.GetGlobal("spawned"));
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void A_listener_may_withdraw_the_unit_that_is_being_killed()
    {
        var (hero, _) = Pair();
        // The shared table has to be in place before the kill, because notices take it when they
        // are raised.
        Run("shared = {}");
        NetDataMgr.Instance.SkillData = (LuaTable)lua.GetGlobal("shared")!;
        Run(
            """
            heard = 0
            NetLuaUtils.AddListener(1017, function()
                heard = heard + 1
                agent:OnWithdrawModel(2)
            end)
            agent:OnUpHpDamage(2)
            """
        );

        // Only a lower bound is checked, so a repeated notice, with its second withdrawal of unit
        // 2, would pass too.
        Assert.True((long)lua.GetGlobal("heard")! >= 1);
        Assert.Null(world.Agent.GetUnit(2));
        Assert.Same(hero, Assert.Single(world.Agent.Entities).Value);
        Assert.Equal(1000, hero.Hp);
        Assert.Null(hero.CurrentLockTarget);
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void A_battle_timer_may_withdraw_a_unit_and_unbind_its_own_battle()
    {
        var (hero, _) = Pair();
        world.Agent.IngBattle = true;
        Run(
            """
            fired = 0
            agent:AddLoopTimer(function()
                fired = fired + 1
                agent:OnWithdrawModel(2)
                controller:OnDeleteAgent(agent)
                return true
            end, 0.01, 0.01, 0, 7)
            """
        );

        // Ten rounds give the loop timer room to fire again, so a count of 1 shows that it stops
        // once its callback has unbound the battle.
        for (var i = 0; i < 10; i++)
        {
            world.Game.Step();
            world.Frame();
        }

        Assert.Equal(1L, lua.GetGlobal("fired"));
        // The callback withdraws only unit 2, so the hero's removal comes from unbinding the
        // agent.
        Assert.Empty(world.Agent.Entities);
        Assert.False(hero.CheckActive);
        world.Game.AssertNoErrors();
    }
}
