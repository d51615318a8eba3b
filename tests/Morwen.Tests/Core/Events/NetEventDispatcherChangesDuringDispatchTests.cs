/*
 * Checks what happens to a dispatch when its own listeners change the listener list of the same
 * id. Listeners are called in registration order and note their names in the shared calls list, so
 * the order of AddListener calls decides who can affect whom. A removal takes effect at once, even
 * in a dispatch already under way, while an addition is not heard until the next dispatch. Most
 * tests dispatch twice, to tell the effect on the running dispatch from the lasting one.
 */
using Morwen.Runtime.Core.Events;

namespace Morwen.Tests.Core.Events;

/// <summary>Listeners that add and remove listeners of the id being dispatched.</summary>
public class NetEventDispatcherChangesDuringDispatchTests : EventBusFixture
{
    [Fact]
    public void A_listener_removed_by_an_earlier_one_is_not_called_then_or_later()
    {
        var b = Named("b");
        NetEventDispatcher.AddListener(
            X,
            () =>
            {
                calls.Add("a");
                // b is registered after this listener, so it is still ahead in the running
                // dispatch when it is taken out. On the second dispatch the same removal finds
                // nothing to remove and must do no harm.
                NetEventDispatcher.RemoveListener(X, b);
            }
        );
        NetEventDispatcher.AddListener(X, b);
        NetEventDispatcher.AddListener(X, Named("c"));
        NetEventDispatcher.Dispatch(X);
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["a", "c", "a", "c"], calls);
    }

    [Fact]
    public void A_listener_that_removes_itself_has_run_and_the_others_still_run()
    {
        // Declared before the lambda is assigned, because the lambda passes its own delegate to
        // RemoveListener.
        Action? self = null;
        self = () =>
        {
            calls.Add("self");
            NetEventDispatcher.RemoveListener(X, self);
        };
        NetEventDispatcher.AddListener(X, Named("first"));
        NetEventDispatcher.AddListener(X, self);
        NetEventDispatcher.AddListener(X, Named("last"));
        NetEventDispatcher.Dispatch(X);
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["first", "self", "last", "first", "last"], calls);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_waits_for_the_next_one()
    {
        var c = Named("c");
        NetEventDispatcher.AddListener(
            X,
            () =>
            {
                calls.Add("a");
                NetEventDispatcher.AddListener(X, c);
            }
        );
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["a"], calls);
        NetEventDispatcher.Dispatch(X);
        Assert.Equal(["a", "a", "c"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removal_reaches_an_outer_dispatch_of_the_same_id(bool removeInsideNested)
    {
        // A dispatches X again; C is removed either inside that nested dispatch or after it has ended.
        var c = Named("c");
        // Counts the calls of the first listener and stops the recursion: the call at depth 0
        // dispatches again, the one at depth 1 returns.
        var depth = 0;
        NetEventDispatcher.AddListener(
            X,
            () =>
            {
                calls.Add("a" + depth);
                if (depth++ > 0)
                    return;
                NetEventDispatcher.Dispatch(X);
                if (!removeInsideNested)
                    NetEventDispatcher.RemoveListener(X, c);
            }
        );
        NetEventDispatcher.AddListener(
            X,
            () =>
            {
                calls.Add("b");
                if (removeInsideNested)
                    NetEventDispatcher.RemoveListener(X, c);
            }
        );
        NetEventDispatcher.AddListener(X, c);
        NetEventDispatcher.Dispatch(X);
        // Removed inside: a0 starts the nested run, which gives a1 and b, and b removes c before
        // either run reaches it, so the outer run adds just b. Removed afterwards: the nested run
        // still reaches c, and the outer run then adds b without c.
        string[] expected = removeInsideNested ? ["a0", "a1", "b", "b"] : ["a0", "a1", "b", "c", "b"];
        Assert.Equal(expected, calls);
    }
}
