using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.BattleLooks;

/// <summary>Opening and releasing the sample battle over and over, with its effects, sounds, bars and numbers.</summary>
public sealed class BattleReleaseTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = LaunchedSample.BattleView;
    private const long Hero = LaunchedSample.Hero;
    private const int Burst = 40002;
    private const int Battles = 50;

    // Long enough at three times speed for the first wave to arrive, be struck and burst, and for some to fall.
    private const int FramesPerBattle = 420;

    /// <summary>
    /// Objects in the world outside the pools, objects parked in pools, open bundles, timers, listeners, and the
    /// timers and listeners that scripts handed over.
    /// </summary>
    private readonly record struct Counts(
        int Objects,
        int Parked,
        int Bundles,
        int Timers,
        int Listeners,
        int ScriptHeld
    );

    // The objects under which pools park what they hand out.
    private static readonly string[] PoolRoots = ["PoolRoot", "DamagePool"];

    [Fact]
    public void Fifty_battles_opened_and_released_leave_objects_bundles_timers_and_listeners_where_the_first_left_them()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        PlayOnce(sample, lua);
        var first = Take(game, sample.Boot.Core);
        for (var i = 1; i < Battles / 2; i++)
            PlayOnce(sample, lua);
        var half = Take(game, sample.Boot.Core);
        for (var i = Battles / 2; i < Battles; i++)
            PlayOnce(sample, lua);
        var last = Take(game, sample.Boot.Core);
        Assert.Equal(first with { Parked = 0 }, last with { Parked = 0 });
        // Pools may grow while battles need more at once than before, but not battle after battle.
        Assert.InRange(last.Parked, first.Parked, half.Parked);
        game.AssertNoErrors();
    }

    /// <summary>One battle: shown, fought with bursts for a while, then hidden and given a few frames to settle.</summary>
    private static void PlayOnce(LaunchedSample sample, Morwen.Lua.LuaState lua)
    {
        var game = sample.Game;
        var agent = sample.OpenBattle();
        agent.Multi = 3;
        for (var frame = 0; frame < FramesPerBattle; frame++)
        {
            agent.OnCastSkill(Hero, Burst);
            game.Step();
        }
        lua.DoString($"NetViewMgr.Instance:Hide({BattleView})", "=probe");
        // Effects and sounds still on their way back (delays, returns) arrive within a few seconds.
        game.Step(5f);
    }

    private static Counts Take(Harness.TestGame game, Morwen.Runtime.Shell.NetGameCore core)
    {
        int objects = 0,
            parked = 0;
        foreach (var root in game.World.Roots)
            Count(root.Transform, ref objects, ref parked);
        return new Counts(
            objects,
            parked,
            AssetBundle.OpenBundles.Count,
            core.TimerAgent!.LiveCount,
            NetEventDispatcher.ListenerCount,
            Morwen.Runtime.Scripting.Callbacks.ScriptCallbacks.HeldCount
        );
    }

    private static void Count(Transform node, ref int objects, ref int parked)
    {
        if (Array.IndexOf(PoolRoots, node.SceneObject.Name) >= 0)
        {
            parked += SceneCounts.Size(node);
            return;
        }
        objects++;
        for (var i = 0; i < node.ChildCount; i++)
            Count(node.GetChild(i), ref objects, ref parked);
    }
}
