/*
 * Exercises the static unit event bus with two living units, where each test registers listeners
 * through AddListener, fires Dispatch and then compares the shared calls list and the captured
 * log. xUnit builds a new instance per test, so the fixture's constructor runs OnInit and creates
 * fresh units before each one. A dispatch finds its listeners by unit and event type, and the
 * argument types must match as well. Those types are inferred from the call, so the literals
 * passed here matter.
 */
using Morwen.Runtime.Battle.Events;

namespace Morwen.Tests.Battle.Events;

/// <summary>Registration, typed dispatch, limits and failures of the unit event bus.</summary>
public class NetUnitDispatcherTests : UnitBusFixture
{
    [Fact]
    public void A_dispatch_calls_only_that_units_listeners_of_that_type_in_registration_order_once_each()
    {
        // Kept in a variable so the third registration passes the same delegate; calling Named
        // again would build a new closure, which counts as a different listener.
        var first = Named("first");
        NetUnitDispatcher.AddListener(a, X, first);
        NetUnitDispatcher.AddListener(a, X, Named("second"));
        NetUnitDispatcher.AddListener(a, X, first);
        NetUnitDispatcher.AddListener(a, Y, Named("other type"));
        NetUnitDispatcher.AddListener(b, X, Named("other unit"));

        NetUnitDispatcher.Dispatch(X, a);
        // No listener has this type, and the empty log below shows that such a dispatch is silent.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, a);

        Assert.Equal(["first@101", "second@101"], calls);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Typed_arguments_reach_the_listener_after_the_unit()
    {
        NetUnitDispatcher.AddListener<TestUnit, ZuUnitState, TestUnit, long>(
            a,
            ZuUnitEventType.ChangeState,
            (unit, state, other, value) => calls.Add($"{unit.NetId} {state} {other.NetId} {value}")
        );
        NetUnitDispatcher.AddListener<TestUnit, TestUnit, long, bool>(
            a,
            ZuUnitEventType.CheckAttackBuff,
            (unit, other, damage, critical) => calls.Add($"{unit.NetId} {other.NetId} {damage} {critical}")
        );

        // The L suffix is needed: a plain 7001 would infer int and no longer match the listener
        // registered with long.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, a, ZuUnitState.State_Skill, b, 7001L);
        // Five billion does not fit in 32 bits, so a narrowing of the damage on its way would
        // change the noted text.
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackBuff, a, b, 5_000_000_000L, true);

        Assert.Equal(["101 State_Skill 202 7001", "101 202 5000000000 True"], calls);
    }

    [Fact]
    public void A_listener_of_the_wrong_shape_or_one_that_throws_is_logged_at_each_dispatch_and_the_rest_run()
    {
        NetUnitDispatcher.AddListener<TestUnit, int>(a, Y, (_, damage) => calls.Add("int " + damage));
        NetUnitDispatcher.AddListener<TestUnit, long>(a, Y, (_, _) => throw new InvalidOperationException("boom"));
        NetUnitDispatcher.AddListener<TestUnit, long>(a, Y, (_, damage) => calls.Add("long " + damage));

        NetUnitDispatcher.Dispatch(Y, a, 9L);
        NetUnitDispatcher.Dispatch(Y, a, 10L);

        Assert.Equal(["long 9", "long 10"], calls);
        var errors = log.Errors;
        // Two failing listeners times two dispatches: a failure does not unregister the listener.
        Assert.Equal(4, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("NetUnitDispatcher事件分发系统错误Dispatch:", e));
        // Errors follow registration order, so index 0 is the int listener's mismatch and index 1
        // the exception.
        Assert.Contains("boom", errors[1]);
    }

    [Fact]
    public void A_missing_unit_takes_no_listeners_and_gets_no_dispatch()
    {
        // Registered while the unit is still alive, so the check made at dispatch is what must
        // stop this one.
        NetUnitDispatcher.AddListener(a, X, Named("before"));
        var gone = new TestUnit(303) { IsDestroyed = true };
        NetUnitDispatcher.AddListener(gone, X, Named("gone"));
        NetUnitDispatcher.AddListener(null, X, Named("null"));
        a.IsDestroyed = true;

        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(X, gone);
        NetUnitDispatcher.Dispatch<TestUnit>(X, null);

        Assert.Empty(calls);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Only_the_first_32_listeners_of_a_unit_and_type_are_called()
    {
        // Registers 33 listeners named 0 to 32, so the one beyond the limit is "32".
        for (var i = 0; i < NetUnitDispatcher.MaxListeners + 1; i++)
            NetUnitDispatcher.AddListener(a, X, Named(i.ToString()));

        NetUnitDispatcher.Dispatch(X, a);

        Assert.Equal(NetUnitDispatcher.MaxListeners, calls.Count);
        Assert.DoesNotContain("32@101", calls);
    }

    [Fact]
    public void A_sixth_nested_dispatch_is_dropped_with_an_error_naming_the_type_and_the_five_complete()
    {
        var depth = 0;
        NetUnitDispatcher.AddListener<TestUnit>(
            a,
            X,
            unit =>
            {
                depth++;
                calls.Add("enter " + depth);
                // At depth 5 this still attempts a sixth dispatch, which the bus refuses, so depth
                // stays at 5. The condition also ends the recursion should the limit not hold.
                if (depth < 6)
                    NetUnitDispatcher.Dispatch(X, unit);
                calls.Add("leave");
            }
        );

        NetUnitDispatcher.Dispatch(X, a);
        NetUnitDispatcher.Dispatch(Y, b);

        Assert.Equal(5, calls.FindAll(c => c.StartsWith("enter")).Count);
        Assert.Equal(5, calls.FindAll(c => c == "leave").Count);
        Assert.Equal(["NetUnitDispatcher事件分发系统Dispatch队列已满需要检查:HitTarget"], log.Errors);

        // Every buffer came back: five nest again.
        depth = 0;
        calls.Clear();
        NetUnitDispatcher.Dispatch(X, a);
        Assert.Equal(5, calls.FindAll(c => c == "leave").Count);
    }
}
