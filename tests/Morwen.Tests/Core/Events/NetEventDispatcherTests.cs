/*
 * Pins down the contract of the static event dispatcher: registration, order, capacity, payload
 * types, error logging, nesting depth and allocation. The base fixture starts a game and calls
 * OnInit before each test, so the dispatch records exist unless a test resets them. Tests register
 * listeners that note their names in calls, dispatch, then compare calls and the captured log.
 * Problems during a dispatch show up as log errors rather than as exceptions to the caller, so
 * several tests check both.
 */
using Morwen.Runtime.Core.Events;

namespace Morwen.Tests.Core.Events;

public class NetEventDispatcherTests : EventBusFixture
{
    private sealed class Unit;

    [Fact]
    public void Listeners_run_in_registration_order_and_a_new_one_takes_the_slot_freed_last()
    {
        Action a = Named("a"),
            b = Named("b"),
            c = Named("c");
        NetEventDispatcher.AddListener(X, a);
        NetEventDispatcher.AddListener(X, b);
        NetEventDispatcher.AddListener(X, c);
        NetEventDispatcher.RemoveListener(X, a);
        // Removing a empties the first of three slots, and d goes into that gap instead of to the
        // end. Call order is therefore slot order, and d runs before the older b and c.
        NetEventDispatcher.AddListener(X, Named("d"));
        NetEventDispatcher.Dispatch((uint)X);
        Assert.Equal(["d", "b", "c"], calls);
    }

    [Fact]
    public void A_listener_registered_twice_is_kept_once_and_one_removal_takes_it()
    {
        var a = Named("a");
        NetEventDispatcher.AddListener(X, a);
        // The id can be given as the enum or as its number; both lead to the same listener set, so
        // this second add is a duplicate and is dropped.
        NetEventDispatcher.AddListener((uint)X, a);
        NetEventDispatcher.Dispatch(X);
        NetEventDispatcher.RemoveListener(X, a);
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["a"], calls);

        // A removed listener can be registered again, which shows that the duplicate check does
        // not remember past members.
        NetEventDispatcher.AddListener(X, a);
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["a", "a"], calls);
    }

    [Fact]
    public void Only_the_first_thirty_two_listeners_are_reached_and_nothing_is_logged()
    {
        // One more than the limit: listeners 0 to 31 are called, and number 32 is left out without
        // an exception or a log entry.
        for (var i = 0; i < 33; i++)
            NetEventDispatcher.AddListener(X, Named(i.ToString()));
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(Enumerable.Range(0, 32).Select(i => i.ToString()), calls);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_next_one_still_runs()
    {
        NetEventDispatcher.AddListener(X, () => throw new InvalidOperationException("broken"));
        NetEventDispatcher.AddListener(X, Named("after"));
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["after"], calls);
        // The exception is caught around the single listener, so its message is logged and the
        // loop goes on to the next one.
        Assert.Equal(["NetUnitDispatcher事件分发系统错误Dispatch:broken"], log.Errors);
    }

    [Fact]
    public void Payloads_reach_listeners_whose_type_accepts_them()
    {
        var unit = new Unit();
        object? anyValue = null;
        var number = 0;
        NetEventDispatcher.AddListener<object?>(NetEventType.MapOwenEntityNotice, value => anyValue = value);
        NetEventDispatcher.AddListener<Unit>(NetEventType.MapOwenEntityNotice, _ => calls.Add("unit"));
        // A Unit payload suits both listeners: the one typed object? gets the same instance, and
        // the one typed Unit is called too.
        NetEventDispatcher.Dispatch(NetEventType.MapOwenEntityNotice, unit);
        Assert.Same(unit, anyValue);
        Assert.Equal(["unit"], calls);

        // The int arrives boxed as an object, so the listener has to unbox it with a cast.
        NetEventDispatcher.AddListener<object?>(Y, value => number = (int)value!);
        NetEventDispatcher.Dispatch(Y, 42);
        Assert.Equal(42, number);
        Assert.Empty(log.Errors);

        // A listener that takes any object, as a script's does, hears an event raised without a payload as null.
        NetEventDispatcher.Dispatch(NetEventType.MapOwenEntityNotice);
        Assert.Null(anyValue);
        // The single error comes from the Unit listener, which cannot take an event without a
        // payload; the object? listener has just been called with null.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_listener_of_the_wrong_kind_is_logged_and_not_called()
    {
        NetEventDispatcher.AddListener(X, Named("plain"));
        NetEventDispatcher.AddListener<string>(X, _ => calls.Add("text"));
        NetEventDispatcher.AddListener<Unit>(X, _ => calls.Add("unit"));
        NetEventDispatcher.Dispatch(X, 7);
        Assert.Empty(calls);
        // An int payload suits none of the three: the plain listener takes no argument, and the
        // other two want a string and a Unit. Each mismatch is logged by itself.
        Assert.Equal(3, log.Errors.Count);

        log.Clear();
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["plain"], calls);
        // Without a payload the plain listener fits and runs, which leaves two errors, from the
        // string and Unit listeners.
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, message => Assert.StartsWith("NetUnitDispatcher事件分发系统错误Dispatch:", message));
    }

    [Fact]
    public void Five_nested_dispatches_run_and_a_sixth_is_refused_with_the_events_name()
    {
        // Six distinct ids, one more than the five dispatches that may be open at once. Each
        // listener dispatches the next id from inside its own call, so the earlier dispatches stay
        // open.
        NetEventType[] chain =
        [
            NetEventType.UpResSucceed,
            NetEventType.GameDependencies,
            NetEventType.GameInitSucceed,
            NetEventType.DownResSucceed,
            NetEventType.UnZipResSucceed,
            NetEventType.DuelChangeState,
        ];
        for (var depth = 0; depth < chain.Length; depth++)
        {
            // The last id has no successor, so null ends the chain there. Both locals are declared
            // inside the loop, so each listener captures its own values.
            var next = depth + 1 < chain.Length ? chain[depth + 1] : (NetEventType?)null;
            var name = chain[depth].ToString();
            NetEventDispatcher.AddListener(
                chain[depth],
                () =>
                {
                    calls.Add(name);
                    // An id that nobody hears needs no record, even with every record taken.
                    NetEventDispatcher.Dispatch(NetEventType.InternetError);
                    if (next is { } id)
                        NetEventDispatcher.Dispatch(id);
                }
            );
        }
        NetEventDispatcher.Dispatch(chain[0]);
        // The first five ids are heard. The sixth dispatch finds no free record, so its listener
        // is not called and the one error carries that id's name.
        Assert.Equal(chain[..5].Select(id => id.ToString()), calls);
        Assert.Equal(["NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:DuelChangeState"], log.Errors);

        // Every record came back: the whole chain can run again.
        calls.Clear();
        NetEventDispatcher.Dispatch(chain[0]);
        // A record that was not given back would shorten this second run; five calls again mean
        // that the refused dispatch also left nothing taken.
        Assert.Equal(5, calls.Count);
    }

    [Fact]
    public void Before_the_records_are_made_a_dispatch_is_refused_with_the_ids_number()
    {
        // Undoes the OnInit call of the fixture's constructor, so no dispatch record is available
        // and a dispatch to a registered id is refused.
        Morwen.Runtime.Core.CoreState.Reset();
        NetEventDispatcher.AddListener(12345u, Named("a"));
        NetEventDispatcher.Dispatch(12345u);
        // A set emptied by removals stays registered, so its id still asks for a record.
        var gone = Named("gone");
        NetEventDispatcher.AddListener(X, gone);
        NetEventDispatcher.RemoveListener(X, gone);
        NetEventDispatcher.Dispatch(X);
        // No listener was ever registered for this id, so it needs no record and adds no third
        // error. The number 12345 has no enum name and is logged as digits, while X is logged by
        // name.
        NetEventDispatcher.Dispatch(NetEventType.InternetError);
        Assert.Empty(calls);
        Assert.Equal(
            [
                "NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:12345",
                "NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:DuelChangeState",
            ],
            log.Errors
        );
    }

    [Fact]
    public void A_dispatch_without_argument_allocates_nothing()
    {
        var count = 0;
        Action counting = () => count++;
        NetEventDispatcher.AddListener(X, counting);
        NetEventDispatcher.AddListener(X, Named("second"));
        // A first dispatch before measuring keeps one-time costs out of the count. It also raises
        // count to 1, which is why the total at the end is 1 + 20 = 21.
        NetEventDispatcher.Dispatch(X);
        calls.Clear();
        // The second listener adds 20 names during the measured loop. Room for 64 keeps the list
        // from growing, which would be counted as an allocation of the dispatcher.
        calls.Capacity = 64;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            NetEventDispatcher.Dispatch(X);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(21, count);
    }
}
