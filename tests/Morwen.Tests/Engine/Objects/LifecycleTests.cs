/*
 * Pins down when a component's callbacks run: on adding, activating, disabling, cloning and
 * destroying. Recorder components write each callback into the shared list Calls, and the tests
 * compare that list with the exact order they expect. There is no game here; the constructor
 * installs a fresh World as the current one, and Frame drives it by hand. Tests often clear Calls
 * after their set-up, so that only the step in question is compared.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Xunit;

namespace Morwen.Tests.Engine.Objects;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static because a nested Recorder has no reference to the test instance. xUnit makes a new
    /// instance for each test, but this list outlives it, so the constructor has to empty it.
    /// </summary>
    private static readonly List<string> Calls = [];
    private readonly World world = new();

    public LifecycleTests()
    {
        World.Current = world;
        Calls.Clear();
    }

    public void Dispose()
    {
        World.Current = null!;
        // The log is static too; without the reset, the error that the Thrower provokes would
        // still be counted after its test.
        Log.Reset();
    }

    /// <summary>
    /// One frame in the order the tests rely on: starts come before updates, so a new component
    /// logs start ahead of its first update, and the flush comes last, so a destruction asked for
    /// earlier takes effect only when the updates are done.
    /// </summary>
    private void Frame()
    {
        world.RunStarts();
        world.RunUpdates();
        world.RunLateUpdates();
        world.FlushDestroyed();
    }

    public class Recorder : Component
    {
        public string Label = "";
        public Recorder? Partner;
        /// <summary>
        /// A delegate may point into the object it was set up for, so a clone must come out with
        /// null here, unlike Partner, which is copied or redirected.
        /// </summary>
        public Action? Callback;

        protected internal override void Awake() => Calls.Add($"{Label}:awake");

        protected internal override void OnEnable() => Calls.Add($"{Label}:enable");

        protected internal override void Start() => Calls.Add($"{Label}:start");

        protected internal override void Update() => Calls.Add($"{Label}:update");

        protected internal override void OnDisable() => Calls.Add($"{Label}:disable");

        protected internal override void OnDestroy() => Calls.Add($"{Label}:destroy");
    }

    public sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private static Recorder Add(SceneObject obj, string label)
    {
        // Awake and OnEnable run inside add, so they log before the label is set.
        var r = obj.AddComponent<Recorder>();
        r.Label = label;
        return r;
    }

    [Fact]
    public void Awake_runs_inside_add_and_start_before_the_first_update()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>();
        Assert.Equal([":awake", ":enable"], Calls);
        Calls.Clear();
        Frame();
        Assert.Equal([":start", ":update"], Calls);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        // The object is inactive already, so Awake has not run when Add sets the label; that is
        // why the log reads r:awake here, and not :awake as for an active object.
        var r = Add(obj, "r");
        Frame();
        Assert.Empty(Calls);
        obj.SetActive(true);
        Frame();
        Assert.Equal(["r:awake", "r:enable", "r:start", "r:update"], Calls);
    }

    [Fact]
    public void Disabling_stops_updates_and_reenabling_does_not_start_again()
    {
        var r = Add(new SceneObject("a"), "r");
        Frame();
        Calls.Clear();
        r.Enabled = false;
        Frame();
        r.Enabled = true;
        Frame();
        Assert.Equal(["r:disable", "r:enable", "r:update"], Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_runs_children_first()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        Add(parent, "p");
        Add(child, "c");
        Frame();
        Calls.Clear();

        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        // Flushing alone, in place of a whole Frame, keeps start and update entries out of the
        // comparison.
        world.FlushDestroyed();

        Assert.Equal(["c:disable", "c:destroy", "p:disable", "p:destroy"], Calls);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.False(EngineObject.IsAlive(child));
        Assert.DoesNotContain(parent, world.Roots);
        // A destroyed object must still work as a dictionary key: its hash and its equality with
        // itself may not change, or collections that hold it could no longer find it.
        var byObject = new Dictionary<EngineObject, int> { [parent] = 1 };
        Assert.Equal(1, byObject[parent]);
    }

    [Fact]
    public void An_error_in_one_update_is_logged_and_the_frame_goes_on()
    {
        // The count is compared with its value before the frame, so the test does not depend on
        // the log starting at zero.
        var errors = Log.ErrorCount;
        new SceneObject("bad").AddComponent<Thrower>();
        Add(new SceneObject("good"), "g");
        Frame();
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Contains("g:update", Calls);
    }

    [Fact]
    public void Clone_copies_fields_redirects_inner_references_and_drops_callbacks()
    {
        var root = new SceneObject("root") { Layer = 5, Tag = "Hero" };
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var outside = Add(new SceneObject("outside"), "o");
        var a = Add(root, "a");
        var b = Add(child, "b");
        a.Partner = b;
        // The two references cover both cases: a points to b inside the cloned tree and must be
        // redirected to b's copy, while b points outside it and must keep the same target.
        b.Partner = outside;
        a.Callback = () => { };
        Calls.Clear();

        var copy = root.Clone();

        var copyA = copy.GetComponent<Recorder>()!;
        var copyB = copy.Transform.Find("child")!.SceneObject.GetComponent<Recorder>()!;
        Assert.Equal("a", copyA.Label);
        Assert.Same(copyB, copyA.Partner);
        Assert.Same(outside, copyB.Partner);
        Assert.Null(copyA.Callback);
        Assert.Equal((5, "Hero"), (copy.Layer, copy.Tag));
        Assert.Equal(new Vector3(1, 2, 3), copyB.Transform.LocalPosition);
        // Creation callbacks of the copies ran inside the clone, with their fields already set.
        Assert.Equal(["a:awake", "a:enable", "b:awake", "b:enable"], Calls);
    }

    [Fact]
    public void A_destroyed_component_is_gone_from_lookups()
    {
        var obj = new SceneObject("a");
        var r = Add(obj, "r");
        r.Destroy();
        // Destroy on a component is also deferred, so the frame's final flush is what removes it;
        // the object that carried it lives on.
        Frame();
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(r.IsDestroyed);
        Assert.False(obj.IsDestroyed);
    }
}
