/*
 * Follows the Lua environment through its life: boot, a failing boot, restart and teardown. Each
 * test builds a ScriptHostScope over in-memory modules, boots it where needed, and then reads the
 * list of calls, the game's log, the record of opened modules or the count of held callbacks. Boot
 * runs the host before the data manager, while teardown resets the data manager first, when its
 * environment is still open. A restart makes a new environment but binds nothing until Boot runs
 * again.
 */
using Morwen.Lua;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Tests.Scripting;

public sealed class ScriptHostTests
{
    [Fact]
    public void Boot_binds_the_game_and_data_manager_and_takes_the_shared_tables()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());

        scope.Boot();

        // The order matters here: the Game object is initialised before the data manager.
        Assert.Equal(["Game.OnInit false", "DataMgr.OnInit"], scope.Calls());
        Assert.Equal("skills", NetDataMgr.Instance.SkillData!["name"]);
        Assert.Equal("animation", NetDataMgr.Instance.AnimationData!["name"]);
        // Each module is opened once, in boot order, and its asset is given back once read, which
        // leaves nothing held.
        Assert.Equal(["Lua/Game", "Lua/DataMgr"], scope.Assets.Opened);
        Assert.Empty(scope.Assets.Held);
        scope.Game.AssertNoErrors();
    }

    [Fact]
    public void A_factory_that_is_missing_or_gives_nothing_is_logged_and_the_boot_goes_on()
    {
        // Two ways to fail: Game has no New at all, and DataMgr has one that returns nil. Both end
        // in the same kind of message.
        var assets = new FakeModuleAssets()
            .With("Game", "Game = {}")
            .With("DataMgr", "DataMgr = { New = function() return nil end }");
        using var scope = new ScriptHostScope(assets);

        scope.Boot();

        Assert.Equal(["Game.New path is illegal!!!", "DataMgr.New path is illegal!!!"], scope.Game.Logged.Errors);
        // With no script object bound, the managers still answer: null for data, and
        // float.MinValue for the host's FullTime.
        Assert.Null(NetDataMgr.Instance.SkillData);
        Assert.Null(NetDataMgr.Instance.GetDataAsset(DataID.SkillAssociation));
        Assert.Equal(float.MinValue, scope.Host.FullTime);
    }

    /// <summary>
    /// The source "DataMgr" in the first case is only a marker for leaving the module out. In the
    /// second case the faulty addition is on the second line of the source, hence "Game:2:".
    /// </summary>
    [Theory]
    [InlineData("Game", "DataMgr", "module 'Game' not found")]
    [InlineData("Game", "Game = {}\nlocal x = nil + 1", "Game:2:")]
    public void Script_errors_of_the_boot_reach_the_caller_with_module_and_line(
        string module,
        string source,
        string expected
    )
    {
        var assets = new FakeModuleAssets();
        if (source != "DataMgr")
            assets.With(module, source);
        using var scope = new ScriptHostScope(assets);

        var error = Assert.Throws<LuaScriptException>(scope.Host.OnInit);

        Assert.Contains(expected, error.Message);
        // Must hold in both cases: the fake marks a path as held even when it has no source, so
        // the host has to release it after a failed lookup as well as after a failed run.
        Assert.Empty(scope.Assets.Held);
    }

    [Fact]
    public void Requiring_twice_reads_once_and_a_restart_reads_the_patched_module_again()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        // The module is already loaded in this environment, so the second require is answered
        // without opening the asset.
        scope.Env.DoString("require 'Game'", "=again");
        Assert.Equal(1, scope.Assets.OpensOf("Game"));

        // With overwrites the stored source, but the running environment keeps its loaded module;
        // only the new environment made by Restart reads the patch.
        scope.Assets.With("Game", SampleModules.Game + "\npatched = true");
        scope.Restart();
        scope.Boot();

        Assert.Equal(2, scope.Assets.OpensOf("Game"));
        Assert.Equal(true, scope.Env.GetGlobal("patched"));
        // The list is a global of the new environment, so it holds the second boot only and no
        // trace of the first.
        Assert.Equal(["Game.OnInit false", "DataMgr.OnInit"], scope.Calls());
    }

    [Fact]
    public void A_script_error_in_teardown_is_logged_and_the_environment_still_closes()
    {
        // With replaces the sources stored by Both. OnInit stays harmless so that boot succeeds
        // and the errors arise in teardown alone.
        var assets = SampleModules
            .Both()
            .With(
                "Game",
                "Game = { New = function() return { OnInit = function() end, OnDestroy = function() error('boom') end } end }"
            )
            .With(
                "DataMgr",
                SampleModules.DataMgr.Replace("table.insert(calls, 'DataMgr.ResetData')", "error('bad reset')")
            );
        using var scope = new ScriptHostScope(assets);
        scope.Boot();
        // Kept aside because the host drops its reference on teardown and could no longer be asked
        // whether this environment closed.
        var old = scope.Env;

        NetDataMgr.Instance.ResetData();
        scope.Host.OnDestroy();

        Assert.False(old.IsOpen);
        Assert.Null(scope.Host.LuaEnv);
        // Both failures are logged in teardown order, so the first error did not keep the second
        // step from running.
        Assert.Collection(
            scope.Game.Logged.Errors,
            e => Assert.StartsWith("DataMgr.ResetData failed", e),
            e => Assert.StartsWith("Game.OnDestroy failed", e)
        );
    }

    [Fact]
    public void A_new_environment_over_a_live_one_tears_the_old_one_down_first()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        var old = scope.Env;
        // A table taken from the old environment shows whether handles that outlive it notice the
        // closing.
        var calls = (LuaTable)old.GetGlobal("calls")!;

        scope.Host.OnNewLuaEnv();

        Assert.False(old.IsOpen);
        Assert.True(scope.Env.IsOpen);
        Assert.NotSame(old, scope.Env);
        Assert.False(calls.IsOpen);
    }

    [Fact]
    public void Nothing_reaches_a_closed_environment_and_its_timers_and_listeners_end()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        // Neither timer gets a frame to run in. They exist so that teardown finds two live
        // callbacks, one that would repeat for ever and one that is far from due.
        scope.Env.DoString(
            """
            ticks = 0
            NetLuaUtils.AddLoopTimer(function() ticks = ticks + 1; return true end, 0.5, 0.5, 0, 0)
            NetLuaUtils.AddOnceIntsTimer(function() ticks = ticks + 100 end, 60000, 0)
            NetDataMgr.Instance:SetData(7, 'x')
            """,
            "=test"
        );
        Assert.Equal(2, ScriptCallbacks.HeldCount);
        Assert.Contains("DataMgr.SetData 7 x", scope.Calls());

        NetDataMgr.Instance.ResetData();
        scope.Host.OnDestroy();

        // Closing the environment has to end the timers as well as release the functions; a timer
        // left behind would later call into a closed state.
        Assert.Equal(0, ScriptCallbacks.HeldCount);
        Assert.Equal(0, scope.Timers.LiveCount);
        Assert.Null(NetDataMgr.Instance.SkillData);
        // Calls made after teardown are quietly ignored: the write does nothing, the read gives
        // null and no error is logged.
        NetDataMgr.Instance.SetData(7, "y");
        Assert.Null(NetDataMgr.Instance.GetDataAsset(101));
        scope.Game.AssertNoErrors();
    }

    [Fact]
    public void Twenty_restarts_leave_timers_and_held_callbacks_where_they_were()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        // The baseline is taken after the first boot, so timers that belong to a booted host do
        // not count as a leak.
        var timersBefore = scope.Timers.LiveCount;

        for (var i = 0; i < 20; i++)
        {
            // The function returns true, so the timer would never end by itself and each round
            // leaves one for the restart to clear away.
            scope.Env.DoString("NetLuaUtils.AddLoopTimer(function() return true end, 1, 1, 0, 0)", "=test");
            scope.Restart();
            scope.Boot();
        }

        Assert.Equal(timersBefore, scope.Timers.LiveCount);
        Assert.Equal(0, ScriptCallbacks.HeldCount);
        Assert.Equal(["Game.OnInit false", "DataMgr.OnInit"], scope.Calls());
        scope.Game.AssertNoErrors();
    }

    [Fact]
    public void A_script_timer_removed_by_id_or_with_its_owner_before_it_finishes_is_let_go()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        // The first timer is removed by the id it returned; the other two share the owner 7, their
        // last argument, and go together in one call. None has finished, so letting go of the
        // functions is up to the removal.
        scope.Env.DoString(
            """
            local byId = NetLuaUtils.AddLoopTimer(function() return true end, 1, 1, 0, 0)
            NetLuaUtils.AddOnceTimer(function() end, 60, 7)
            NetLuaUtils.AddOnceTimer(function() end, 60, 7)
            NetLuaUtils.RemoveTimer(byId)
            NetLuaUtils.RemoveOwenTimer(7)
            """,
            "=test"
        );

        Assert.Equal(0, ScriptCallbacks.HeldCount);
        scope.Game.AssertNoErrors();
    }
}
