/*
 * Restarts a running sample game by dispatching the events of a finished update, then checks that
 * the old Lua environment is closed, a new one is in place and nothing piles up. Each test boots
 * its own game from the pack the class shares, because a restart changes static state such as the
 * current Lua environment.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Gallery;
using Morwen.Tests.Harness;

namespace Morwen.Tests.App;

public sealed class RestartTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int Cycles = 20;

    /// <summary>
    /// Returned as a tuple, so one equality check covers all four counts and a failure shows them
    /// together.
    /// </summary>
    private static (int Bundles, int Timers, int Listeners, int SceneRoots) Counts(
        TestGame game,
        Morwen.Runtime.Shell.NetGameCore core
    ) =>
        (
            AssetBundle.OpenBundles.Count,
            core.TimerAgent!.LiveCount,
            NetEventDispatcher.ListenerCount,
            game.World.Roots.Count
        );

    // Events 3, 4 and 0 as an update started in play raises them, then frames until the login view is back.
    private static void Restart(TestGame game)
    {
        NetEventDispatcher.Dispatch(NetEventType.DownResSucceed);
        NetEventDispatcher.Dispatch(NetEventType.UnZipResSucceed);
        NetEventDispatcher.Dispatch(NetEventType.UpResSucceed);
        game.StepFrames(10);
    }

    [Fact]
    public void Twenty_restarts_leave_bundles_timers_listeners_and_scene_objects_where_the_first_left_them()
    {
        using var sample = LaunchedSample.Start(pack);
        var (game, boot) = (sample.Game, sample.Boot);
        {
            // The baseline is taken after one restart, not after the boot, so a one-time
            // difference between the two passes and only a change from restart to restart fails.
            Restart(game);
            var first = Counts(game, boot.Core);
            var env = NetLuaMgr.Instance.LuaEnv;
            // Starting at 1 counts the restart above: 1 + 19 makes 20.
            for (var i = 1; i < Cycles; i++)
            {
                Restart(game);
                Assert.Equal(first, Counts(game, boot.Core));
            }
            Assert.NotSame(env, NetLuaMgr.Instance.LuaEnv);
            Assert.False(env!.IsOpen);
            game.AssertNoErrors();
        }
    }

    [Fact]
    public void Event_4_without_event_3_tears_the_old_world_down_first()
    {
        using var sample = LaunchedSample.Start(pack);
        var (game, boot) = (sample.Game, sample.Boot);
        {
            // The old environment is kept here because the manager's property gives the new one
            // after the event.
            var env = NetLuaMgr.Instance.LuaEnv;
            // No frames follow, so the teardown and the new environment must both be complete when
            // the dispatch returns.
            NetEventDispatcher.Dispatch(NetEventType.UnZipResSucceed);
            Assert.False(env!.IsOpen);
            Assert.True(NetLuaMgr.Instance.LuaEnv!.IsOpen);
            game.AssertNoErrors();
        }
    }

    [Fact]
    public void A_script_error_in_the_teardown_is_logged_and_the_reboot_still_runs()
    {
        using var sample = LaunchedSample.Start(pack);
        var (game, boot) = (sample.Game, sample.Boot);
        {
            var env = NetLuaMgr.Instance.LuaEnv!;
            // The game's own teardown hook fails.
            env.DoString("function UIMgr.OnDestroy() error('broken teardown') end", "=probe");
            Restart(game);
            // An error is expected in this log, so the test looks for its text and does not assert
            // an empty log as the others do.
            Assert.Contains(game.Logged.Errors, e => e.Contains("broken teardown"));
            Assert.False(env.IsOpen);
            Assert.True(NetLuaMgr.Instance.LuaEnv!.IsOpen);
        }
    }
}
