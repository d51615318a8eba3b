/*
 * Pins down when Awake, Start and Update run for components that are cloned or added while the
 * game is running. Noter components write each callback to one static list, and the tests compare
 * that list, order included, after every action or frame step.
 */
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Scene;

public sealed class CreationCallbackTests
{
    /// <summary>
    /// Static so that every Noter can reach it without a reference to the test. xUnit makes a new
    /// instance of the class per test, so the constructor empties it each time.
    /// </summary>
    private static readonly List<string> Calls = [];

    public CreationCallbackTests() => Calls.Clear();

    private sealed class Noter : Component
    {
        public string Label = "";

        protected internal override void Awake() => Calls.Add($"{Label} awake");

        protected internal override void Start() => Calls.Add($"{Label} start");

        protected internal override void Update() => Calls.Add($"{Label} update");
    }

    /// <summary>Adds a noter to its own object during its first update.</summary>
    private sealed class Adder : Component
    {
        protected internal override void Update()
        {
            // The check keeps later frames from adding a second Noter.
            if (GetComponent<Noter>() is null)
                SceneObject.AddComponent<Noter>().Label = "added";
        }
    }

    private static SceneObject WithNoter(TestGame game, string label)
    {
        var obj = game.Create(label);
        // Deactivated before the component is added, so that Awake does not run until the label is
        // set.
        obj.SetActive(false);
        obj.AddComponent<Noter>().Label = label;
        return obj;
    }

    [Fact]
    public void A_clone_wakes_inside_the_clone_only_where_it_is_active()
    {
        using var game = TestGame.Start();
        var original = WithNoter(game, "original");
        var inactiveParent = game.Create("inactive parent");
        inactiveParent.SetActive(false);

        var asleep = original.Clone();
        original.SetActive(true);
        Calls.Clear();
        var underInactive = original.Clone(inactiveParent.Transform);
        Assert.Empty(Calls);

        var awake = original.Clone();
        // Awake ran inside Clone, with no step, and already saw the copied label.
        Assert.Equal(["original awake"], Calls);
        Assert.True(awake.ActiveInHierarchy);

        asleep.SetActive(true);
        inactiveParent.SetActive(true);
        // One wake for each of the three clones. No frame was stepped, so there are no starts or
        // updates.
        Assert.Equal(["original awake", "original awake", "original awake"], Calls);
        Assert.False(underInactive.IsDestroyed);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_before_its_own_first_update_next_frame()
    {
        using var game = TestGame.Start();
        game.Create<Adder>();
        game.Step();
        // Awake ran inside the add, before the adder could label it.
        Assert.Equal([" awake"], Calls);

        game.Step();
        Assert.Equal([" awake", "added start", "added update"], Calls);
    }
}
