/*
 * Checks EventManager without a network: listeners kept by route, callbacks kept by request id,
 * and the id sequence that Connection uses. Messages are built by hand, and a list of names
 * records which listeners ran and in what order.
 */
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Tests.Shell.Client;

public sealed class EventManagerTests
{
    private static Message Push(string route) => new(0, route, null, null, MessageType.MSG_PUSH, null);

    [Fact]
    public void Listeners_run_in_registration_order_twice_when_added_twice_and_late_additions_join_the_dispatch()
    {
        var events = new EventManager();
        var heard = new List<string>();
        Action<Message> twice = _ => heard.Add("twice");
        events.AddOnEvent("on.chat", twice);
        events.AddOnEvent(
            "on.chat",
            _ =>
            {
                heard.Add("adder");
                // On the first pass heard holds 2 entries here, so one late listener is added, and
                // it runs at the end of the dispatch already under way.
                if (heard.Count < 3)
                    events.AddOnEvent("on.chat", _ => heard.Add("late"));
            }
        );
        events.AddOnEvent("on.chat", twice);
        // An empty route and a null listener are both accepted without throwing and add nothing to
        // this dispatch.
        events.AddOnEvent("", twice);
        events.AddOnEvent("on.chat", null);

        events.InvokeOnEvent("on.chat", Push("on.chat"));
        events.InvokeOnEvent("nobody.listens", Push("nobody.listens"));

        Assert.Equal(["twice", "adder", "twice", "late"], heard);
    }

    [Fact]
    public void A_listener_that_clears_its_route_ends_the_dispatch_and_clearing_listeners_keeps_request_callbacks()
    {
        var events = new EventManager();
        var heard = new List<string>();
        events.AddOnEvent(
            "on.chat",
            _ =>
            {
                heard.Add("first");
                events.RemoveEvents("on.chat");
            }
        );
        events.AddOnEvent("on.chat", _ => heard.Add("second"));
        events.SetCallBack(100, _ => heard.Add("answer"));

        events.InvokeOnEvent("on.chat", Push("on.chat"));
        events.RemoveAllEvents();
        // Taking a callback also removes it, so the second take below gives null.
        events.TakeCallBack(100)!(Push("r"));

        Assert.Equal(["first", "answer"], heard);
        Assert.Null(events.TakeCallBack(100));
    }

    /// <summary>
    /// The sequence wraps one short of the largest uint and skips the ids below 100.
    /// </summary>
    [Theory]
    [InlineData(100u, 101u)]
    [InlineData(4294967293u, 4294967294u)]
    [InlineData(4294967294u, 100u)]
    public void Request_ids_run_to_4294967294_and_then_start_again_at_100(uint id, uint next) =>
        Assert.Equal(next, Connection.Next(id));
}
