/*
 * Pins down what NetUnitDispatcher does when its listeners change while it is calling them.
 * Listeners run in the order they were added, and the recorded calls show which ones were reached.
 * A removal takes effect at once, in outer dispatches of the same unit too, whereas an addition
 * waits for the next dispatch. RemoveEvent drops a unit's listeners for all event types but leaves
 * other units alone. The order of registration in each test is part of its setup, as it decides
 * who has already run when the change happens.
 */
using Morwen.Runtime.Battle.Events;

namespace Morwen.Tests.Battle.Events;

/// <summary>Listeners that add and remove listeners, and recycle units, while a dispatch runs.</summary>
public class NetUnitDispatcherChangesDuringDispatchTests : UnitBusFixture
{
    /// <summary>
    /// The remover sits between the two: "first" has already run and is recorded once, while "last"
    /// is removed before its turn and never runs. The second dispatch finds only the remover.
    /// </summary>
    [Fact]
    public void Removing_a_later_listener_stops_its_call_and_removing_an_earlier_one_changes_nothing_now()
    {
        var first = Named("first");
        var last = Named("last");
        NetUnitDispatcher.AddListener(a, X, first);
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            unit =>
            {
                calls.Add("remover");
                NetUnitDispatcher.RemoveListener(unit, X, first);
                NetUnitDispatcher.RemoveListener(unit, X, last);
            }
        );
        NetUnitDispatcher.AddListener(a, X, last);

        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(X, a);

        Assert.Equal(["first@101", "remover", "remover"], calls);
    }

    /// <summary>
    /// Each dispatch registers one more "late" listener. The second run calls the one added by the
    /// first, and its own addition waits again, so exactly one call is recorded.
    /// </summary>
    [Fact]
    public void A_listener_added_during_a_dispatch_waits_for_the_next_one()
    {
        NetUnitDispatcher.AddListener<TestUnit>(a, X, unit => NetUnitDispatcher.AddListener(unit, X, Named("late")));

        NetUnitDispatcher.Dispatch(X, a);
        Assert.Empty(calls);
        NetUnitDispatcher.Dispatch(X, a);
        Assert.Equal(["late@101"], calls);
    }

    /// <summary>
    /// The end of the nested dispatch must not end the tracking of the outer one, which is still
    /// running when the removal comes.
    /// </summary>
    [Fact]
    public void A_removal_after_a_nested_dispatch_of_the_same_type_still_reaches_the_outer_one()
    {
        var victim = Named("victim");
        var nested = false;
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            unit =>
            {
                if (nested)
                    return;
                // Set before the nested dispatch, since that calls this same listener again and
                // would otherwise recurse without end.
                nested = true;
                NetUnitDispatcher.Dispatch(X, unit);
                NetUnitDispatcher.RemoveListener(unit, X, victim);
            }
        );
        NetUnitDispatcher.AddListener(a, X, victim);

        NetUnitDispatcher.Dispatch(X, a);

        // Only the nested dispatch called it; the outer one had it removed before reaching its slot.
        Assert.Equal(["victim@101"], calls);
    }

    /// <summary>
    /// Here the removal happens at depth 2, while both dispatches still have the victim ahead of
    /// them. Both must skip it, so nothing is recorded.
    /// </summary>
    [Fact]
    public void A_removal_inside_a_nested_dispatch_reaches_the_outer_dispatch_of_the_same_unit()
    {
        var victim = Named("victim");
        var depth = 0;
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            unit =>
            {
                depth++;
                if (depth == 1)
                    NetUnitDispatcher.Dispatch(X, unit);
                else
                    NetUnitDispatcher.RemoveListener(unit, X, victim);
            }
        );
        NetUnitDispatcher.AddListener(a, X, victim);

        NetUnitDispatcher.Dispatch(X, a);

        Assert.Empty(calls);
    }

    /// <summary>
    /// The same delegate is registered on both units, so removal has to match the unit as well as
    /// the listener. Matching the delegate alone would silence "shared" on a.
    /// </summary>
    [Fact]
    public void Recycling_another_unit_mid_dispatch_leaves_the_running_units_listeners_alone()
    {
        var shared = Named("shared");
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            _ =>
            {
                NetUnitDispatcher.RemoveEvent(b);
                // The listener is already gone after RemoveEvent, so this second removal must do
                // nothing and leave the running dispatch of a untouched.
                NetUnitDispatcher.RemoveListener(b, X, shared);
            }
        );
        NetUnitDispatcher.AddListener(a, X, shared);
        NetUnitDispatcher.AddListener(a, X, Named("after"));
        NetUnitDispatcher.AddListener(b, X, shared);

        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(X, b);

        Assert.Equal(["shared@101", "after@101"], calls);
    }

    /// <summary>
    /// The recycler removes itself along with the others, so it appears once although X is
    /// dispatched twice. The Y dispatch shows that listeners of a type not being dispatched are
    /// dropped as well.
    /// </summary>
    [Fact]
    public void Recycling_the_unit_mid_dispatch_stops_its_remaining_listeners_now_and_later()
    {
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            unit =>
            {
                calls.Add("recycler");
                NetUnitDispatcher.RemoveEvent(unit);
            }
        );
        NetUnitDispatcher.AddListener(a, X, Named("after"));
        NetUnitDispatcher.AddListener(a, Y, Named("other type"));

        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(Y, a, 1L);

        Assert.Equal(["recycler"], calls);

        // The net id takes listeners again for its next life.
        NetUnitDispatcher.AddListener(a, X, Named("next life"));
        NetUnitDispatcher.Dispatch(X, a);
        Assert.Equal(["recycler", "next life@101"], calls);
    }

    [Fact]
    public void A_unit_whose_object_is_being_destroyed_still_loses_its_listeners()
    {
        NetUnitDispatcher.AddListener(a, X, Named("left over"));
        a.IsDestroyed = true;

        NetUnitDispatcher.RemoveEvent(a);
        // Cleared before dispatching, so that the empty result comes from the removal and cannot
        // come from a check that skips destroyed units.
        a.IsDestroyed = false;
        NetUnitDispatcher.Dispatch(X, a);

        Assert.Empty(calls);
    }
}
