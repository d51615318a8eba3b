/*
 * Boots the script and data managers from two shipped Lua bundles, then checks the recorded calls
 * and that no bundle stays open.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Shell.Bundles;

namespace Morwen.Tests.Scripting;

public sealed class BundleBootTests
{
    [Fact]
    public void The_boot_reads_each_module_from_its_own_bundle_and_leaves_none_open()
    {
        using var world = new BundleWorld();
        world.Ship("lua_game", ("../lua/game.lua", SampleModules.Game));
        world.Ship("lua_datamgr", ("../lua/datamgr.lua", SampleModules.DataMgr));

        NetLuaMgr.Instance.OnInit();
        NetDataMgr.Instance.OnInit();

        var env = NetLuaMgr.Instance.LuaEnv!;
        // Joining `calls` into one string lets a single comparison check order, arguments and the
        // absence of extra calls.
        env.DoString("joined = table.concat(calls, ' ')", "=read");
        Assert.Equal("Game.OnInit false DataMgr.OnInit", env.GetGlobal("joined"));
        Assert.Empty(AssetBundle.OpenBundles);
        Assert.Equal(0, world.Manager.ScriptBundleCount);
        world.Game.AssertNoErrors();
    }
}
