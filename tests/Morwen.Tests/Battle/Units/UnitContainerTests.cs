/*
 * Checks how a unit holds, steps and recycles its custom components. The nested components write a
 * line to a shared list whenever the unit steps them, so a test reads both the order and the
 * absence of steps from that list. Others compare references to see whether an instance was kept,
 * reused or filed under another key.
 */
using Morwen.Runtime.Battle.Units;

namespace Morwen.Tests.Battle.Units;

public sealed class UnitContainerTests : IDisposable
{
    /// <summary>
    /// Static so that the nested components can reach it; the constructor empties it because it
    /// outlives each test's instance.
    /// </summary>
    private static readonly List<string> steps = [];
    private readonly UnitWorld world = new();

    public UnitContainerTests() => steps.Clear();

    public void Dispose() => world.Dispose();

    private abstract class Noting : NetCustomBase
    {
        /// <summary>
        /// Counts awakenings over the object's whole existence. Nothing resets it on reuse, which
        /// is how a test can tell a recycled instance from a new one.
        /// </summary>
        public int Awakes;
        protected abstract bool Updates { get; }
        protected abstract bool Late { get; }

        public override void OnAwake(NetUnit own)
        {
            // These flags choose the steps a component gets: LateOnly leaves IsUpdate false and so
            // never writes a "u:" entry.
            IsUpdate = Updates;
            IsLateUpdate = Late;
            base.OnAwake(own);
            Awakes++;
        }

        public override void OnUpdate() => steps.Add("u:" + GetType().Name);

        public override void OnLateUpdate() => steps.Add("l:" + GetType().Name);
    }

    private sealed class Both : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => true;
    }

    private sealed class LateOnly : Noting
    {
        protected override bool Updates => false;
        protected override bool Late => true;
    }

    private sealed class U1 : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => false;
    }

    private sealed class U2 : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => false;
    }

    private sealed class U3 : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => false;
    }

    private sealed class U4 : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => false;
    }

    private sealed class U5 : Noting
    {
        protected override bool Updates => true;
        protected override bool Late => false;
    }

    [Fact]
    public void Slots_go_in_adding_order_a_sixth_updater_is_never_stepped_and_a_present_class_is_not_awoken_again()
    {
        var unit = world.Spawn(1);
        var both = unit.AddCustomComponent<Both>()!;
        unit.AddCustomComponent<LateOnly>();
        // Both already takes the first update slot and LateOnly takes none, so U1 to U4 fill slots
        // two to five and U5 is the sixth updater, missing from the expected steps.
        foreach (
            var add in new Func<NetCustomBase?>[]
            {
                unit.AddCustomComponent<U1>,
                unit.AddCustomComponent<U2>,
                unit.AddCustomComponent<U3>,
                unit.AddCustomComponent<U4>,
                unit.AddCustomComponent<U5>,
            }
        )
            add();

        Assert.Same(both, unit.AddCustomComponent<Both>());
        Assert.Equal(1, both.Awakes);
        unit.OnUpdate();
        unit.OnLateUpdate();

        Assert.Equal(["u:Both", "u:U1", "u:U2", "u:U3", "u:U4", "l:Both", "l:LateOnly"], steps);
    }

    [Fact]
    public void A_removed_component_leaves_its_slot_and_a_recycled_unit_hands_its_components_to_the_next_spawn()
    {
        var first = world.Spawn(1);
        var both = first.AddCustomComponent<Both>()!;
        first.RemoveCustomComponent<Both>();
        first.OnUpdate();
        Assert.Empty(steps);
        Assert.Null(both.Own);

        var again = first.AddCustomComponent<Both>();
        Assert.Same(both, again);
        first.OnActive();
        // After OnActive the unit takes no components until it is initialised again, so adding
        // answers null.
        Assert.Null(first.AddCustomComponent<Both>());

        var second = world.Spawn(2);
        Assert.Same(both, second.AddCustomComponent<Both>());
        Assert.Same(second, both.Own);
        // One awakening for the first add, one for the add after removal and one on the second
        // unit, all on the same instance.
        Assert.Equal(3, both.Awakes);
    }

    [Fact]
    public void Units_beyond_the_prepared_list_sets_still_take_components()
    {
        NetCircularData.OnInit();
        // Uses up the prepared maps before the spawn, so the unit has to get its set from beyond
        // them.
        for (var i = 0; i < NetCircularData.PreparedSets; i++)
            NetCircularData.TakeComponentMap();

        var unit = world.Spawn(1);

        Assert.NotNull(unit.AddCustomComponent<Both>());
        unit.OnUpdate();
        Assert.Equal(["u:Both"], steps);
    }

    [Fact]
    public void Components_added_by_class_name_and_by_key()
    {
        var unit = world.Spawn(1);

        Assert.IsType<NetPreLoadMgr>(unit.AddCustomComponent(nameof(NetPreLoadMgr)));
        Assert.Null(unit.AddCustomComponent("NoSuchComponent"));
        // The second type argument is the key: the component is found under U2 and not under U1.
        var keyed = unit.AddCustomComponent<U1, U2>();
        Assert.Same(keyed, unit.GetCustomComponent(typeof(U2)));
        Assert.Null(unit.GetCustomComponent<U1>());
        Assert.IsType<TestEntity>(unit.GetCustomComponent<TestEntity>());
    }
}
