/*
 * Exercises the life of units in a battle through the agent's commands: spawning, replacing,
 * targeting, withdrawing and hiding. Units are found by net id in Entities, and a withdrawn one
 * goes inactive instead of staying in that table. Failures are checked from two sides, by the
 * state that must not change and by the errors the game logged. Tests that spawn through the agent
 * itself call Park or step the loaders first, while the others use the world's Spawn helper.
 */
using System.Numerics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Tests.Battle.Agent;

public sealed class BattleUnitsTests : IDisposable
{
    private readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_second_unit_under_one_net_id_sends_the_first_back_to_the_pool()
    {
        var first = world.Spawn(5);
        var second = world.Spawn(5);

        Assert.NotSame(first, second);
        // One net id holds one unit, so the earlier one has to be inactive and the table must
        // still have a single entry.
        Assert.False(first.CheckActive);
        Assert.Same(second, world.Agent.GetUnit(5));
        Assert.Single(world.Agent.Entities);
    }

    [Fact]
    public void Model_ids_of_zero_or_without_a_row_create_nothing_and_only_the_missing_row_is_logged()
    {
        var called = false;
        world.Agent.OnGenerateEntity(1, 0, 2, "", (Transform _) => called = true);
        Assert.Empty(world.Game.Logged.Errors);
        world.Agent.OnGenerateEntity(1, 404, 2, "", (Transform _) => called = true);

        Assert.False(called);
        Assert.Empty(world.Agent.Entities);
        Assert.Equal(["Not Find Res Id :404"], world.Game.Logged.Errors);
    }

    [Fact]
    public void A_model_that_does_not_load_is_logged_and_makes_no_unit()
    {
        var called = false;
        world.Agent.OnGenerateEntity(1, BattleWorld.ResId, 2, "", (Transform _) => called = true);
        var explorer = NetSingle.GetSingle<NetExplorerMgr>()!;
        // Loading does not finish within the call, so the bundle manager and the game are run for
        // a few rounds until the failure comes back.
        for (var i = 0; i < 5; i++)
        {
            explorer.OnUpdate();
            world.Game.Step();
        }

        Assert.False(called);
        Assert.Empty(world.Agent.Entities);
        // The pending load must be cleared as well, or the failed request would stay on record.
        Assert.Empty(world.Agent.LoadResAsset);
        Assert.Contains(world.Game.Logged.Errors, e => e.Contains("did not load"));
    }

    [Fact]
    public void Commands_on_unknown_ids_do_nothing()
    {
        var unit = world.Spawn(1);
        // Here the attacker exists but target 2 does not, so no lock may be set; the commands
        // below use an id with no unit at all.
        world.Agent.OnAdjustAttack(1, 2);
        world.Agent.OnAdjustPosition(9, 3, 4);
        world.Agent.OnUpToDmg(9, 100);
        world.Agent.OnWithdrawModel(9);
        world.Agent.OnAdjustWallSprite(9, 3);

        Assert.Null(unit.CurrentLockTarget);
        Assert.Equal(0, world.Agent.GetAttributeValue(9, 11010001));
        Assert.Single(world.Agent.Entities);
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void Withdrawing_the_last_of_a_camp_drops_locks_on_it_and_ends_the_others_attack()
    {
        // Location 1 puts the hero in the friendly camp, while the two others stand against him.
        var hero = world.Spawn(1, location: 1);
        var enemy = world.Spawn(2);
        var other = world.Spawn(3);
        var states = new List<ZuUnitState>();
        NetUnitDispatcher.AddListener<NetUnit, ZuUnitState, NetUnit?, long>(
            hero,
            ZuUnitEventType.ChangeState,
            (_, state, _, _) => states.Add(state)
        );
        world.Agent.OnAdjustAttack(1, 2);
        // Unit 2 is still left in the camp, so the hero keeps his lock and no state change is
        // sent.
        world.Agent.OnWithdrawModel(3);
        Assert.Same(enemy, hero.CurrentLockTarget);
        Assert.Empty(states);

        world.Agent.OnWithdrawModel(2);

        // With the camp now empty the lock is dropped and the hero gets exactly one order to leave
        // the attack.
        Assert.Null(hero.CurrentLockTarget);
        Assert.Equal([ZuUnitState.State_ExitAttack], states);
        Assert.False(other.CheckActive);
        Assert.Equal(ZuCamp.Friend, hero.camp);
        Assert.Single(world.Agent.Entities);
    }

    [Fact]
    public void Hiding_the_view_pools_every_unit_and_ends_only_the_number_loop()
    {
        var unit = world.Spawn(1);
        var kept = 0;
        // An unrelated timer that has to outlive the hiding of the view.
        world.Agent.AddLoopTimer(() => ++kept > 0, 1, 1, 0, 77);

        world.Agent.OnEnableDuel(false, 0);

        Assert.Empty(world.Agent.Entities);
        Assert.False(unit.CheckActive);
        Assert.Contains(unit.SceneObject, world.Agent.ResObj);
        Assert.Empty(world.Agent.HitResultQueue);
        // The one timer left is the one added above; a count of 2 would mean that the number loop
        // still runs, and 0 that too much was stopped.
        Assert.Equal(1, world.Agent.TimerMgr!.LiveCount);
    }

    [Theory]
    [InlineData(2, 4, 5, 0, 0)] // sequential: past the end wraps to the first
    [InlineData(2, 1, 5, 2, 2)]
    [InlineData(1, 2, 10, 2, 6)] // random window [2, 7)
    [InlineData(1, 8, 10, 3, 6)] // window past the end: [3, 7)
    public void The_node_choice_walks_or_draws_from_a_window_of_five(int stage, int last, int count, int low, int high)
    {
        // Stage 1 draws at random, so one call proves little. The last index is set again before
        // each of the 20 calls, so that they all start from the same node.
        for (var i = 0; i < 20; i++)
        {
            world.Agent.lastNodeIndex = last;
            var index = world.Agent.OnCalculateNodeIndex(stage, count);
            Assert.InRange(index, low, high);
        }
    }

    [Fact]
    public void An_enemy_on_a_short_path_lands_on_a_node_and_a_bad_location_is_logged()
    {
        // Each node's x is its index plus one, so the position of the placed unit tells which node
        // it was put on.
        world.Agent.SpawnNode.Add([new Vector2(1, 1), new Vector2(2, 2), new Vector2(3, 3)]);
        // Ten spawns give the random draw a fair chance to hit the part of the window that lies
        // below index 0.
        for (var i = 0; i < 10; i++)
        {
            world.Park();
            Transform? placed = null;
            world.Agent.lastNodeIndex = 0; // the window is [-1, 1) on three nodes
            world.Agent.OnSpawnEnemy(10 + i, BattleWorld.ResId, 0, 1, -1, 0, 0, t => placed = t);
            var unit = world.Agent.GetUnit(10 + i)!;
            Assert.InRange(unit.NodeIndex, 0, 2);
            Assert.NotNull(placed);
            Assert.Equal(unit.NodeIndex + 1, placed.Position.X);
        }

        world.Park();
        // Location -1 is reported once, yet the unit is still made and counts as an enemy.
        world.Agent.OnSpawnEnemy(50, BattleWorld.ResId, -1, 1, -1, 0, 0, null);
        Assert.Equal(ZuCamp.Enemy, world.Agent.GetUnit(50)!.camp);
        Assert.Single(world.Game.Logged.Errors);
    }

    [Fact]
    public void A_sprite_index_outside_the_list_is_logged_and_changes_nothing()
    {
        var unit = world.Spawn(1);
        var wall = world.Game.Create("wall");
        var renderer = wall.AddComponent<Morwen.Engine.Rendering.SpriteRenderer>();
        // Two entries make 0 and 1 the valid indexes, so the calls below try the nearest values
        // outside, -1 and 2, and each must log one error.
        wall.AddComponent<Runtime.UI.Widgets.NetImgRes>().ImgRes = [null, null];
        unit.WallRenderer = renderer;

        world.Agent.OnAdjustWallSprite(1, -1);
        world.Agent.OnAdjustWallSprite(1, 2);

        Assert.Equal(2, world.Game.Logged.Errors.Count);
    }
}
