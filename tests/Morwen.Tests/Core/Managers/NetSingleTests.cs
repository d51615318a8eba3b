/*
 * Covers the registry that creates and caches managers by type, along with the singleton base, the
 * unique ids and the circular queue. Plain classes are constructed on first request, while engine
 * components are looked up on, or added to, the object held in NetSingle.root. The registry and
 * the singletons are process-wide state, so each test starts a fresh game with a 0.05 s step and
 * disposes it afterwards. A type that cannot be provided gives null, not an exception.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Managers;

public sealed class NetSingleTests : IDisposable
{
    private sealed class Probe : Component;

    private abstract class Service : Component;

    /// <summary>
    /// The concrete kind that stands on the root when the abstract Service is asked for.
    /// </summary>
    private sealed class PlacedService : Service;

    private abstract class AbstractManager;

    /// <summary>
    /// Has no parameterless constructor, so the registry has no way to make it.
    /// </summary>
    private sealed class NeedsArgument(int value)
    {
        public int Value => value;
    }

    private sealed class Host : NetSingleton<Host>
    {
        public bool Initialised { get; private set; }

        public override void OnInit() => Initialised = true;
    }

    private readonly TestGame game = TestGame.Start(step: 0.05f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_plain_manager_is_made_once_and_a_cleared_registry_makes_a_new_one()
    {
        var first = NetSingle.GetSingle<NetTimerMgr>();
        Assert.NotNull(first);
        Assert.Same(first, NetSingle.GetSingle<NetTimerMgr>());
        Assert.Same(first, NetSingle.GetManager(typeof(NetTimerMgr)));

        var fired = 0;
        first.AddIntsTimer(() => ++fired > 0, 0, 0, 0, 1);
        // The registry forgets the manager but does not stop it: the test still holds first, can
        // go on updating it, and finds its timer called twice in total.
        NetSingle.ClearMap();
        var second = NetSingle.GetSingle<NetTimerMgr>();
        Assert.NotSame(first, second);
        first.OnUpdate();
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Types_that_cannot_be_made_give_null_and_are_not_cached()
    {
        Assert.Null(NetSingle.GetManager(null));
        Assert.Null(NetSingle.GetManager(typeof(AbstractManager)));
        Assert.Null(NetSingle.GetManager(typeof(NeedsArgument)));
        // An open generic type lacks its type argument, so no instance of it can exist.
        Assert.Null(NetSingle.GetManager(typeof(Wrapper<>)));
    }

    [Fact]
    public void An_engine_component_waits_for_the_root_object_and_then_lives_on_it()
    {
        // Without a root there is nothing to put the component on. The null is not remembered,
        // since the same request succeeds once a root is set.
        Assert.Null(NetSingle.GetSingle<Probe>());
        var root = game.Create("Root");
        NetSingle.root = root;
        var probe = NetSingle.GetSingle<Probe>();
        Assert.NotNull(probe);
        Assert.Same(root, probe.SceneObject);
        Assert.Same(probe, NetSingle.GetSingle<Probe>());
        Assert.Single(root.Components, c => c is Probe);
    }

    [Fact]
    public void A_component_already_on_the_root_is_registered_and_a_destroyed_root_gives_none()
    {
        var root = game.Create("Root");
        var placed = root.AddComponent<Probe>();
        NetSingle.root = root;
        Assert.Same(placed, NetSingle.GetSingle<Probe>());
        // A kind that cannot be added is still found when the scene placed one of its own kinds there.
        Assert.Null(NetSingle.GetSingle<Service>());
        var service = root.AddComponent<PlacedService>();
        Assert.Same(service, NetSingle.GetSingle<Service>());

        // Without clearing, the cached Probe could answer the last request. The root is then
        // assigned again after its destruction, so the null comes from a dead object and not from
        // an unset root.
        NetSingle.ClearMap();
        game.World.DestroyNow(root);
        NetSingle.root = root;
        Assert.Null(NetSingle.GetSingle<Probe>());
    }

    [Fact]
    public void A_singleton_is_made_on_first_use_without_running_its_initialiser()
    {
        var host = Host.Instance;
        // Instance constructs the object but leaves OnInit to the caller, who has to run it before
        // relying on initialised state.
        Assert.False(host.Initialised);
        Assert.Same(host, Host.Instance);
        host.OnInit();
        Assert.True(Host.Instance.Initialised);
        // A process reset drops the stored instance, so the next use makes a new one.
        ProcessState.ResetAll(TestGame.DefaultSeed);
        Assert.NotSame(host, Host.Instance);
    }

    [Fact]
    public void The_registrys_timer_manager_runs_on_the_games_clock()
    {
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var scaled = new List<int>();
        var unscaled = new List<int>();
        // Declared outside the loops because the timer callbacks capture the variable itself and
        // note the value it has when they fire.
        var frame = 0;
        game.Step();
        // 100 ms at 50 ms frames: the add counts one frame, so the second tick sees 100 ms.
        timers.AddIntsTimer(() => Noted(scaled, frame), 100, 0, 0, 1);
        for (frame = 1; frame <= 2; frame++)
            timers.OnUpdate();

        // With the time scale at zero the second scaled timer gains no time in frames 3 to 6, so
        // scaled keeps just the 2 from before. The unscaled timer still runs and fires on its
        // second update, frame 4.
        game.Clock.TimeScale = 0;
        game.Step();
        timers.AddIntsTimer(() => Noted(scaled, frame), 100, 0, 0, 1);
        timers.AddUnscaledOnceIntsTimer(() => Noted(unscaled, frame), 100, 1);
        for (frame = 3; frame <= 6; frame++)
            timers.OnUpdate();
        Assert.Equal([2], scaled);
        Assert.Equal([4], unscaled);
    }

    private static bool Noted(List<int> frames, int frame)
    {
        // Returns false to the timer after noting the frame.
        frames.Add(frame);
        return false;
    }

    [Fact]
    public void Unique_ids_start_at_one_and_rise()
    {
        Assert.Equal(1UL, NetLuaUtils.GetTimeGuid());
        Assert.Equal(2UL, NetLuaUtils.GetTimeGuid());
        // Reading Guid gives the last id handed out and does not advance the counter.
        Assert.Equal(2UL, NetSingle.Guid);
    }

    [Fact]
    public void The_circular_queue_grows_past_its_capacity_and_gives_null_when_empty()
    {
        // Room for two, then three items: the third must neither be lost nor overwrite the oldest,
        // and the order stays first in, first out.
        var queue = new NetCircularQueue<string>(2);
        queue.Enquene("a");
        queue.Enquene("b");
        queue.Enquene("c");
        Assert.Equal("a", queue.Dequeue());
        Assert.Equal("b", queue.Dequeue());
        Assert.Equal("c", queue.Dequeue());
        Assert.Null(queue.Dequeue());
    }
}
