using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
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

    /// <summary>Battles over which the lowest memory is taken: buffers that come and go make single readings jump.</summary>
    private const int MemoryReadings = 3;

    /// <summary>
    /// Bytes the managed heap and the script state may grow between the early and the late battles. Of a battle's
    /// objects, those outside the pools alone come to about 50 KB, so a battle that left them behind would pass
    /// this within the forty-odd battles between; what the test's own log keeps comes to about 15 KB a battle.
    /// </summary>
    private const long MemoryMargin = 2 * 1024 * 1024;

    [Fact]
    public void Fifty_battles_opened_and_released_leave_objects_bundles_timers_listeners_and_memory_where_the_first_left_them()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        PlayOnce(sample, lua);
        var first = Take(game, sample.Boot.Core);
        var early = LowestMemory(sample, lua);
        for (var i = 1 + MemoryReadings; i < Battles / 2; i++)
            PlayOnce(sample, lua);
        var half = Take(game, sample.Boot.Core);
        for (var i = Battles / 2; i < Battles - MemoryReadings; i++)
            PlayOnce(sample, lua);
        var late = LowestMemory(sample, lua);
        var last = Take(game, sample.Boot.Core);
        Assert.Equal(first with { Parked = 0 }, last with { Parked = 0 });
        // Pools may grow while battles need more at once than before, but not battle after battle.
        Assert.InRange(last.Parked, first.Parked, half.Parked);
        Assert.InRange(late, 0, early + MemoryMargin);
        game.AssertNoErrors();
    }

    /// <summary>The lowest memory held after each of a few battles, once all is collected.</summary>
    private static long LowestMemory(LaunchedSample sample, Morwen.Lua.LuaState lua)
    {
        var lowest = long.MaxValue;
        for (var i = 0; i < MemoryReadings; i++)
        {
            PlayOnce(sample, lua);
            lowest = Math.Min(lowest, HeldAfterCollection(sample.Game));
        }
        return lowest;
    }

    /// <summary>
    /// Bytes of the managed heap and of the script state after the game's own full collection, run twice with a
    /// frame between, as released script handles are let go of at the next call into the state. The glyph atlas
    /// is left out: it doubles when a new size of a glyph no longer fits, and stops at its largest size.
    /// </summary>
    private static long HeldAfterCollection(Harness.TestGame game)
    {
        var scripts = NetLuaMgr.Instance;
        scripts.OnGcCollect();
        game.Step();
        scripts.OnGcCollect();
        var held = GC.GetTotalMemory(forceFullCollection: true) + scripts.LuaEnv!.MemoryBytes;
        return held - Font.Default.Atlas.Texture.Pixels.Length;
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
