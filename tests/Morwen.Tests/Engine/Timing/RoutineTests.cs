/*
 * Runs small iterator routines on a TestGame's scheduler and checks when they resume, wait, stop
 * and fail. Iterators append to the shared calls list, and the tests compare it with the expected
 * order, frame by frame. Starting a routine runs it up to its first wait inside Start; after that,
 * game.Step() moves it on. xUnit makes a new instance of the class for each test, so calls starts
 * out empty.
 */
using System.Collections;
using Morwen.Engine.Timing;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Timing;

public sealed class RoutineTests
{
    private const float Step = 0.1f;

    private readonly List<string> calls = [];

    /// <summary>
    /// With frames at 0 it never yields, so the routine ends inside Start. With 2 it logs two
    /// numbered lines and then its done line on the second step.
    /// </summary>
    private IEnumerator Steps(string label, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            calls.Add($"{label}{i}");
            yield return null;
        }
        calls.Add($"{label} done");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_then_once_a_frame()
    {
        using var game = TestGame.Start(step: Step);
        var routine = game.Routines.Start(Steps("a", 2));
        Assert.Equal(["a0"], calls);
        game.Step();
        Assert.Equal(["a0", "a1"], calls);
        game.Step();
        Assert.Equal(["a0", "a1", "a done"], calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started()
    {
        using var game = TestGame.Start(step: Step);
        game.Routines.Start(Steps("b", 2));
        game.Routines.Start(Steps("a", 2));
        game.Step();
        Assert.Equal(["b0", "a0", "b1", "a1"], calls);
    }

    private IEnumerator Sleeper(string label, WaitSeconds wait)
    {
        yield return wait;
        calls.Add(label);
    }

    [Fact]
    public void Scaled_waits_follow_game_time_and_real_waits_ignore_the_time_scale()
    {
        using var game = TestGame.Start(step: Step);
        var half = new WaitSeconds(0.5f);
        game.Routines.Start(Sleeper("scaled", half));
        // Both routines share one WaitSeconds object, so neither wait may disturb the other.
        game.Routines.Start(Sleeper("also scaled", half));
        game.Routines.Start(Sleeper("real", new WaitSeconds(0.5f, realTime: true)));
        // Five steps of 0.1 add up to 0.5, yet the waits end on the sixth step, not the fifth.
        game.StepFrames(5);
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["scaled", "also scaled", "real"], calls);

        calls.Clear();
        game.Routines.Start(Sleeper("scaled", half));
        game.Routines.Start(Sleeper("real", new WaitSeconds(0.3f, realTime: true)));
        // With game time frozen, the next step can end only the real wait; the scaled one stays
        // pending.
        game.Clock.TimeScale = 0;
        game.Step(1);
        Assert.Equal(["real"], calls);
    }

    private IEnumerator Outer()
    {
        calls.Add("outer");
        // The quick inner yields nothing, so the outer routine goes on in the same call. The slow
        // one holds it until the next step.
        yield return Inner(waits: false);
        calls.Add("after quick inner");
        yield return Inner(waits: true);
        calls.Add("after slow inner");
    }

    private IEnumerator Inner(bool waits)
    {
        calls.Add(waits ? "slow inner" : "quick inner");
        if (waits)
            yield return null;
    }

    [Fact]
    public void A_nested_routine_that_never_waits_costs_no_frame()
    {
        using var game = TestGame.Start(step: Step);
        game.Routines.Start(Outer());
        Assert.Equal(["outer", "quick inner", "after quick inner", "slow inner"], calls);
        game.Step();
        Assert.Equal("after slow inner", calls[^1]);
    }

    private IEnumerator WaitFor(Routine other)
    {
        yield return other;
        calls.Add($"waited at frame {Clock.Current.FrameCount}");
    }

    [Fact]
    public void A_routine_waits_for_another_to_end_and_not_for_one_that_has_ended()
    {
        using var game = TestGame.Start(step: Step);
        var worker = game.Routines.Start(Steps("w", 2));
        game.Routines.Start(WaitFor(worker));
        // The quick routine has ended before WaitFor gets it, so that waiter logs at frame 0
        // without a step.
        game.Routines.Start(WaitFor(game.Routines.Start(Steps("quick", 0))));
        Assert.Contains("waited at frame 0", calls);

        game.Step();
        Assert.DoesNotContain("waited at frame 1", calls);
        // The worker logs w0 at frame 0 and w1 at frame 1, then ends in frame 2; its waiter
        // resumes in that same frame.
        game.Step();
        Assert.Equal(["w done", "waited at frame 2"], calls[^2..]);
    }

    private IEnumerator Parent(RoutineScheduler routines)
    {
        // Start is called from inside a running routine here. The child starts after its parent,
        // yet the parent must still go on in the child's last frame and not one frame later.
        yield return routines.Start(Steps("child", 1));
        calls.Add($"parent goes on at frame {Clock.Current.FrameCount}");
        yield return routines.Start(Steps("quick child", 0));
        calls.Add($"parent goes on again at frame {Clock.Current.FrameCount}");
    }

    [Fact]
    public void A_routine_waiting_for_one_it_started_goes_on_in_the_frame_that_one_ends()
    {
        using var game = TestGame.Start(step: Step);
        game.Routines.Start(Parent(game.Routines));
        Assert.Equal(["child0"], calls);

        game.Step();
        Assert.Equal(
            [
                "child0",
                "child done",
                "parent goes on at frame 1",
                "quick child done",
                "parent goes on again at frame 1",
            ],
            calls
        );
    }

    private IEnumerator Guarded()
    {
        try
        {
            while (true)
                yield return null;
        }
        finally
        {
            calls.Add("finally");
        }
    }

    /// <summary>
    /// The first yield lets Start return and the test assign its variable before the delegate is
    /// called. Stop does not cut the running body short: it goes on to its next yield and is then
    /// not resumed.
    /// </summary>
    private IEnumerator StopsItself(Func<Routine> self)
    {
        yield return null;
        self().Stop();
        calls.Add("after own stop");
        yield return null;
        calls.Add("never");
    }

    [Fact]
    public void A_routine_stops_with_its_owner_or_when_stopped_and_its_finally_runs()
    {
        using var game = TestGame.Start(step: Step);
        var owner = game.Create();
        var owned = game.Routines.Start(Guarded(), owner);
        var free = game.Routines.Start(Guarded());
        Routine? self = null;
        self = game.Routines.Start(StopsItself(() => self!));

        // The owned routine was started before the one that stops itself, but its finally is
        // logged after that one's line, so the routine does not end inside Destroy.
        owner.Destroy();
        game.Step();
        Assert.False(owned.IsRunning);
        Assert.True(free.IsRunning);
        Assert.Equal(["after own stop", "finally"], calls);
        Assert.False(self.IsRunning);

        // Stopping from outside runs the finally block inside Stop, with no further step.
        free.Stop();
        Assert.Equal("finally", calls[^1]);
        Assert.Equal(0, game.Routines.Count);
    }

    private static IEnumerator Failing()
    {
        // Yields first so that the exception comes out of a step and not out of Start.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_while_the_others_go_on()
    {
        using var game = TestGame.Start(step: Step);
        var failing = game.Routines.Start(Failing());
        game.Routines.Start(Steps("a", 3));
        game.Step();
        // The second step shows that the failed routine is neither resumed nor logged again.
        game.Step();
        Assert.False(failing.IsRunning);
        Assert.Equal(["a0", "a1", "a2"], calls);
        Assert.Single(game.Logged.Errors);
    }

    /// <summary>
    /// Cycles through a timed wait, a one-frame wait and a polled wait. It yields the same objects
    /// on every turn, so the iterator itself allocates nothing while it runs.
    /// </summary>
    private static IEnumerator Waiting(WaitSeconds wait, IRoutineWait poll)
    {
        while (true)
        {
            yield return wait;
            yield return null;
            yield return poll;
        }
    }

    [Fact]
    public void Waiting_routines_allocate_nothing_per_frame()
    {
        using var game = TestGame.Start(step: Step);
        var wait = new WaitSeconds(0.25f);
        var poll = new WaitUntil(static () => true);
        for (var i = 0; i < 100; i++)
            game.Routines.Start(Waiting(wait, poll));
        // One-time allocations, such as growing lists, belong in these frames, before the count is
        // taken; otherwise they would fall into the 50 measured ones.
        game.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepFrames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
