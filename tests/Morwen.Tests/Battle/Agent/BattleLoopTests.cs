/*
 * Drives the battle's frame loop and counts what runs in it: timer calls stand for steps, and
 * LateProbe counts the late passes that follow them. The running flag, the static Threshold and
 * Multi together decide how many steps a frame makes. Further tests cover fast forward, units
 * changing during a pass, and binding and releasing the agent. A new BattleWorld is made for each
 * test case and disposed after it.
 */
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Battle.Agent;

public sealed class BattleLoopTests : IDisposable
{
    private readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The columns are the three inputs, then the expected steps and late passes. Any closed gate
    /// gives 0, and so does a Multi of 0 or -2; with both gates open, a Multi of 3 gives 3 of each.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 0, 0)]
    [InlineData(true, 0, 1, 0, 0)]
    [InlineData(true, 1, 0, 0, 0)]
    [InlineData(true, 1, -2, 0, 0)]
    [InlineData(true, 1, 1, 1, 1)]
    [InlineData(true, 1, 3, 3, 3)]
    public void A_frame_steps_the_battle_only_while_running_and_open_and_pairs_each_step_with_a_late_pass(
        bool running,
        int threshold,
        int multi,
        int steps,
        int lates
    )
    {
        var probe = world.Spawn(1).AddCustomComponent<LateProbe>()!;
        var fired = 0;
        world.Agent.AddLoopTimer(() => ++fired > 0, 0, 0, 0, 99);
        fired = 0; // a timer without delay fires once inside the add
        world.Agent.IngBattle = running;
        // Threshold is static and not part of the world, so every row sets it explicitly.
        NetBattleAgent.Threshold = threshold;
        world.Agent.Multi = multi;

        world.Game.Step();
        world.Frame();

        Assert.Equal(steps, fired);
        Assert.Equal(lates, probe.Lates);
    }

    [Fact]
    public void At_fast_forward_the_late_callback_does_nothing_and_a_display_switch_brings_speed_back_to_one()
    {
        var probe = world.Spawn(1).AddCustomComponent<LateProbe>()!;
        world.Agent.IngBattle = true;
        world.Agent.OnSkipBattle(4);
        world.Game.Step();
        world.Controller.OnUpdate();
        // The four late passes have already run inside OnUpdate, one per step, which is why
        // OnLateUpdate must add none.
        Assert.Equal(4, probe.Lates);
        world.Controller.OnLateUpdate();
        Assert.Equal(4, probe.Lates);

        world.Agent.OnSimpleActive(true);
        Assert.Equal(1, world.Agent.Multi);
        Assert.True(world.Agent.Simple);
    }

    [Fact]
    public void The_game_speed_closes_the_gate_below_one()
    {
        NetLuaUtils.SetGameTimeSpeed(0.5f);
        Assert.Equal(0, NetBattleAgent.Threshold);
        NetLuaUtils.SetGameTimeSpeed(1);
        Assert.Equal(1, NetBattleAgent.Threshold);
    }

    [Fact]
    public void Units_withdrawn_and_spawned_from_inside_a_pass_leave_it_whole()
    {
        var first = world.Spawn(1);
        var second = world.Spawn(2);
        var probe = first.AddCustomComponent<LateProbe>()!;
        var secondProbe = second.AddCustomComponent<LateProbe>()!;
        world.Park();
        // The first unit's late callback removes the second and adds a third while the pass is
        // still going over the units. It clears itself so that this happens only once.
        probe.OnLate = () =>
        {
            world.Agent.OnWithdrawModel(2);
            world.Agent.OnGenerateEntity(3, BattleWorld.ResId, 2, "", (Runtime.Battle.Units.NetUnit _) => { });
            probe.OnLate = null;
        };
        world.Agent.IngBattle = true;

        world.Game.Step();
        world.Frame();

        Assert.Equal(1, probe.Lates);
        // Unit 2 was withdrawn before its turn came, so its late callback must not run in this
        // pass.
        Assert.Equal(0, secondProbe.Lates);
        Assert.False(second.CheckActive);
        Assert.Equal([1L, 3L], world.Agent.Entities.Keys.Order());
        world.Game.AssertNoErrors();
    }

    [Fact]
    public void Binding_twice_does_nothing_and_unbinding_releases_the_battle()
    {
        // A second binding that was not ignored could replace the timer manager, so the same
        // object shows that nothing was set up again.
        var timers = world.Agent.TimerMgr;
        world.Controller.OnBindingAgent(world.Agent);
        Assert.Same(timers, world.Agent.TimerMgr);

        world.Spawn(1);
        world.Controller.OnDeleteAgent(world.Agent);
        Assert.False(world.Agent.isInit);
        Assert.Empty(world.Agent.Entities);
        // Releasing an agent that is already released must pass without throwing.
        world.Controller.OnDeleteAgent(world.Agent);
    }
}
