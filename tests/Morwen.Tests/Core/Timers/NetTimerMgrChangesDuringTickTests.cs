using Morwen.Runtime.Core.Timers;

namespace Morwen.Tests.Core.Timers;

/// <summary>Callbacks that add and remove timers of the same manager while it ticks.</summary>
public class NetTimerMgrChangesDuringTickTests
{
    private const ulong Owner = 3;

    private readonly NetTimerMgr timers = new(new StepClock(0.1f));

    [Fact]
    public void A_timer_that_removes_itself_and_returns_true_never_fires_again()
    {
        var runs = 0;
        var id = 0;
        id = timers.AddIntsTimer(
            () =>
            {
                runs++;
                timers.RemoveTimer(id);
                return true;
            },
            100,
            100,
            0,
            Owner
        );
        for (var i = 0; i < 5; i++)
            timers.OnUpdate();
        Assert.Equal(1, runs);
        Assert.Equal(0, timers.LiveCount);
    }

    [Fact]
    public void A_timer_removed_earlier_in_the_tick_does_not_fire()
    {
        var bRuns = 0;
        var b = 0;
        timers.AddIntsTimer(
            () =>
            {
                timers.RemoveTimer(b);
                return true;
            },
            100,
            0,
            0,
            Owner
        );
        b = timers.AddIntsTimer(() => ++bRuns > 0, 100, 0, 0, Owner);
        timers.OnUpdate();
        timers.OnUpdate();
        Assert.Equal(0, bRuns);
    }

    [Fact]
    public void A_timer_added_on_a_removed_record_waits_for_the_next_tick()
    {
        // A removes B and adds C, which takes B's record; the tick must not check C in B's place.
        var cTicks = new List<int>();
        var tick = 0;
        var b = 0;
        timers.AddIntsTimer(
            () =>
            {
                timers.RemoveTimer(b);
                timers.AddIntsTimer(
                    () =>
                    {
                        cTicks.Add(tick);
                        return true;
                    },
                    150,
                    0,
                    0,
                    Owner
                );
                return false;
            },
            100,
            0,
            0,
            Owner
        );
        b = timers.AddIntsTimer(() => true, 1000, 0, 0, Owner);
        for (tick = 1; tick <= 3; tick++)
            timers.OnUpdate();
        // Added at tick 1 with 100 ms counted at its add: 200 ms, enough for 150, is first seen at tick 3.
        Assert.Equal([3], cTicks);
    }

    [Fact]
    public void A_timer_that_replaces_itself_does_not_move_the_new_timers_count()
    {
        var tick = 0;
        var newTicks = new List<int>();
        timers.AddIntsTimer(
            () =>
            {
                timers.RemoveTimer(1);
                timers.AddIntsTimer(
                    () =>
                    {
                        newTicks.Add(tick);
                        return true;
                    },
                    0,
                    500,
                    0,
                    Owner
                );
                return true;
            },
            100,
            1000,
            0,
            Owner
        );
        for (tick = 1; tick <= 6; tick++)
            timers.OnUpdate();
        // Fires in its add at tick 1 (time 0), then when 500 ms have built up: 100 at the add, then 100 a tick.
        Assert.Equal([1, 6], newTicks);
    }
}
