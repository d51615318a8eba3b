/*
 * Checks when the timer manager runs its callbacks, how it numbers and removes timers, and what
 * happens when a callback fails. A step clock adds 100 ms at each OnUpdate, so a firing time can
 * be read as a tick number: 500 ms is tick 5. Most schedules are tested by passing a Recording
 * callback to an add method and letting TicksThatFired drive the manager. A callback returns true
 * to keep its timer and false to end it. The times given to an add are delay, interval and
 * duration, in milliseconds for the Ints methods and in seconds for the others.
 */
using Morwen.Runtime.Core.Timers;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Timers;

public class NetTimerMgrTests
{
    /// <summary>
    /// Not zero, because removal by owner zero takes no timers.
    /// </summary>
    private const ulong Owner = 7;
    private const float TenthOfASecond = 0.1f;

    /// <summary>
    /// A new manager for each test, so ids start from 1 and the tests can expect exact numbers.
    /// </summary>
    private readonly NetTimerMgr timers = new(new StepClock(TenthOfASecond));

    /// <summary>A callback that notes each run in <paramref name="fired"/> and keeps its timer.</summary>
    private static Func<bool> Recording(List<int> fired) =>
        () =>
        {
            fired.Add(0);
            return true;
        };

    /// <summary>Ticks <paramref name="ticks"/> times and returns the ticks (from 1) at which a firing was seen.</summary>
    private List<int> TicksThatFired(List<int> fired, int ticks)
    {
        var seen = new List<int>();
        for (var tick = 1; tick <= ticks; tick++)
        {
            // Counting from just before the tick leaves out firings made inside an add or by a
            // manual trigger. Several firings in one tick would be listed once.
            var before = fired.Count;
            timers.OnUpdate();
            if (fired.Count > before)
                seen.Add(tick);
        }
        return seen;
    }

    [Fact]
    public void A_due_callback_that_ends_runs_inside_the_add_and_still_uses_an_id()
    {
        var runs = 0;
        Assert.Equal(
            -1,
            timers.AddOnceTimer(
                () =>
                {
                    runs++;
                    return false;
                },
                0,
                Owner
            )
        );
        Assert.Equal(1, runs);
        Assert.Equal(0, timers.LiveCount);
        // A null callback also gives -1 but uses up no id: the callback above took 1, so the next
        // timer gets 2.
        Assert.Equal(-1, timers.AddOnceTimer(null, 0, Owner));
        Assert.Equal(2, timers.AddOnceTimer(() => true, 1, Owner));
    }

    [Fact]
    public void An_interval_fires_once_each_time_the_accumulated_time_reaches_it()
    {
        var fired = new List<int>();
        Assert.Equal(1, timers.AddTimer(Recording(fired), 0, 1, 0, Owner));
        Assert.Single(fired);
        // The firing inside the add is not in this list. After it, ten ticks of 100 ms make up the
        // 1000 ms interval each time.
        Assert.Equal([10, 20, 30], TicksThatFired(fired, 30));
    }

    [Fact]
    public void Without_an_interval_a_timer_runs_at_every_check_from_its_delay()
    {
        var fired = new List<int>();
        timers.AddIntsTimer(Recording(fired), 500, 0, 0, Owner);
        Assert.Equal([5, 6, 7, 8], TicksThatFired(fired, 8));
    }

    [Fact]
    public void A_duration_shorter_than_the_delay_still_allows_the_first_firing()
    {
        var fired = new List<int>();
        var id = timers.AddIntsTimer(Recording(fired), 1000, 250, 500, Owner);
        // The delay ends at tick 10. The 250 ms interval would fire again at tick 13, but the 500
        // ms duration is already over, so the timer is removed after its first run.
        Assert.Equal([10], TicksThatFired(fired, 20));
        Assert.Equal(0, timers.LiveCount);
        // Triggering the id of a timer that is gone does nothing, so the count stays at one.
        timers.OnInitiative(id);
        Assert.Single(fired);
    }

    [Fact]
    public void Seconds_are_cut_to_whole_milliseconds()
    {
        // 1.0009 s is a 1000 ms delay, so a frame of 1000.5 ms is enough.
        var slow = new NetTimerMgr(new StepClock(1.0005f));
        var fired = 0;
        slow.AddOnceTimer(
            () =>
            {
                fired++;
                return false;
            },
            1.0009,
            Owner
        );
        slow.OnUpdate();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Unscaled_timers_advance_while_scaled_time_stands_still()
    {
        var paused = new NetTimerMgr(new StepClock(0, TenthOfASecond));
        var scaled = 0;
        var unscaled = 0;
        // The comparison is false after the increment, so the callback counts its run and ends its
        // timer in one expression.
        paused.AddOnceIntsTimer(() => ++scaled < 0, 100, Owner);
        paused.AddUnscaledOnceIntsTimer(() => ++unscaled < 0, 100, Owner);
        paused.AddUnscaledTimer(() => ++unscaled < 0, 0.1, 0, 0, Owner);
        paused.OnUpdate();
        Assert.Equal(0, scaled);
        Assert.Equal(2, unscaled);
    }

    /// <summary>
    /// Takes and frees ids 1 to 3; the fourth timer gets 4, so an old id cannot come to mean a
    /// newer timer.
    /// </summary>
    [Fact]
    public void Ids_keep_rising_after_removals()
    {
        for (var i = 0; i < 3; i++)
            timers.RemoveTimer(timers.AddOnceTimer(() => true, 1, Owner));
        Assert.Equal(4, timers.AddOnceTimer(() => true, 1, Owner));
    }

    [Fact]
    public void Removal_by_owner_takes_only_that_owners_timers_and_owner_zero_takes_none()
    {
        var fired = new List<ulong>();
        foreach (var owner in new ulong[] { 0, Owner, 8, Owner })
            timers.AddIntsTimer(
                () =>
                {
                    fired.Add(owner);
                    return true;
                },
                0,
                0,
                0,
                owner
            );
        // With a delay of 0 the four timers already fired inside their adds; clearing leaves only
        // what the tick below adds.
        fired.Clear();
        // The UL suffix picks removal by owner; a plain 0 would pick removal by timer id.
        timers.RemoveTimer(0UL);
        Assert.Equal(4, timers.LiveCount);
        timers.RemoveTimer(Owner);
        timers.OnUpdate();
        Assert.Equal([0UL, 8UL], fired);
    }

    [Fact]
    public void A_manual_trigger_leaves_the_schedule_as_it_was()
    {
        var fired = new List<int>();
        var id = timers.AddIntsTimer(Recording(fired), 300, 0, 0, Owner);
        timers.OnInitiative(id);
        // Ids that belong to no timer, negative or too high, are ignored without an error.
        timers.OnInitiative(-1);
        timers.OnInitiative(99);
        Assert.Single(fired);
        Assert.Equal([3], TicksThatFired(fired, 3));
    }

    /// <summary>
    /// A manual trigger lets the exception reach its caller, whereas OnUpdate catches and logs it.
    /// </summary>
    [Fact]
    public void A_manual_trigger_passes_on_the_callbacks_error()
    {
        var id = timers.AddOnceTimer(() => throw new InvalidOperationException("boom"), 5, Owner);
        Assert.Throws<InvalidOperationException>(() => timers.OnInitiative(id));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_removed_while_the_tick_goes_on()
    {
        using var game = TestGame.Start();
        var later = 0;
        timers.AddIntsTimer(() => throw new InvalidOperationException("boom"), 100, 0, 0, Owner);
        // Added after the failing timer, so its run shows that the tick carried on past the
        // exception; it is also the one timer left alive.
        timers.AddIntsTimer(() => ++later > 0, 100, 0, 0, Owner);
        timers.OnUpdate();
        Assert.Equal(1, later);
        Assert.Equal(1, timers.LiveCount);
        Assert.Contains(game.Logged.Errors, message => message.Contains("boom"));
    }
}
