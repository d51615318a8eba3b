/*
 * Checks the frame clock in its two kinds: a stepped one that moves by a fixed step, and a real
 * one that measures time. `BeginFrame` opens a frame and fixes its times, so later changes to the
 * time scale or the wall time show only from the next call on. Both kinds get a `ManualRealTime`,
 * which a test moves with `Advance` and which lists the requested sleeps, so pacing is checked
 * without waiting.
 */
using Morwen.Engine.Timing;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Timing;

public sealed class ClockTests
{
    private const float Step = 0.1f;

    [Fact]
    public void Stepped_time_is_readable_before_the_first_frame_and_above_zero_in_it()
    {
        var clock = Clock.Stepped(Step, new ManualRealTime());
        Assert.Equal(Step, clock.DeltaTime);
        Assert.True(clock.Time > 0);

        clock.BeginFrame();
        Assert.Equal(Step, clock.Time);
        Assert.Equal(1, clock.FrameCount);
        clock.BeginFrame();
        clock.BeginFrame();
        // The float step is widened before it is multiplied, so the expected value carries the
        // same rounding as the step itself. Real time also counts 3 steps here, although the wall
        // time never moved.
        Assert.Equal(3 * (double)Step, clock.TimeExact, 6);
        Assert.Equal(3 * (double)Step, clock.RealTimeSinceStartExact, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_clocks_give_single_precision_frame_times_during_start_up_that_hold_for_the_frame(bool stepped)
    {
        var wall = new ManualRealTime();
        var clock = stepped ? Clock.Stepped(Step, wall) : Clock.Real(wall);
        // A real clock has no earlier frame to measure from, so its first frame takes the default
        // step.
        var expected = stepped ? Step : Clock.DefaultStep;
        // Start-up, however long it takes, reads the first frame's times.
        wall.Advance(2);
        Assert.Equal((expected, expected), (clock.DeltaTime, clock.UnscaledDeltaTime));
        Assert.True(clock.Time > 0);

        clock.BeginFrame();
        var first = (clock.DeltaTime, clock.UnscaledDeltaTime, clock.Time);
        Assert.Equal((expected, expected), (first.DeltaTime, first.UnscaledDeltaTime));
        // Neither the new scale nor the passing wall time may reach the frame that is already
        // open.
        clock.TimeScale = 3;
        wall.Advance(0.05);
        Assert.Equal(first, (clock.DeltaTime, clock.UnscaledDeltaTime, clock.Time));
    }

    [Fact]
    public void Time_scale_changes_only_the_next_frames_scaled_time()
    {
        var clock = Clock.Stepped(Step, new ManualRealTime());
        clock.BeginFrame();
        clock.TimeScale = 0.5f;
        Assert.Equal(Step, clock.DeltaTime);

        clock.BeginFrame();
        Assert.Equal(Step * 0.5f, clock.DeltaTime);
        Assert.Equal(Step, clock.UnscaledDeltaTime);

        clock.TimeScale = -2;
        // A negative scale is held at 0, so time can stand still but not run backwards.
        Assert.Equal(0, clock.TimeScale);
        var paused = clock.TimeExact;
        clock.BeginFrame();
        Assert.Equal(paused, clock.TimeExact);
        // Unscaled time counts three whole steps, 0.3, while scaled time stopped at 0.1 + 0.05 =
        // 0.15.
        Assert.Equal(3 * (double)Step, clock.UnscaledTimeExact, 6);
    }

    [Fact]
    public void A_long_stall_counts_as_the_maximum_frame_time_but_real_time_keeps_the_truth()
    {
        var stepped = Clock.Stepped(Step, new ManualRealTime());
        // The argument stands in for the step as the real length of this frame, 5 seconds.
        stepped.BeginFrame(5);
        Assert.Equal(Clock.DefaultMaximumFrameTime, stepped.UnscaledDeltaTime);
        Assert.Equal(5, stepped.RealTimeSinceStart);

        var wall = new ManualRealTime();
        var real = Clock.Real(wall);
        // The first frame sets the point from which the 10 seconds of the next one are measured.
        real.BeginFrame();
        wall.Advance(10);
        real.BeginFrame();
        Assert.Equal(Clock.DefaultMaximumFrameTime, real.DeltaTime);
        Assert.Equal(10, real.RealTimeSinceStart);
    }

    [Fact]
    public void A_stepped_clock_keeps_to_real_time_only_while_an_outside_wait_is_open()
    {
        var wall = new ManualRealTime();
        var clock = Clock.Stepped(Step, wall);
        clock.BeginFrame();
        clock.BeginFrame();
        Assert.Empty(wall.Sleeps);

        var wait = clock.BeginOutsideWait("socket reply");
        wall.Advance(0.03);
        clock.BeginFrame();
        // The frame owes 0.1 seconds of real time and 0.03 have passed, so it sleeps for the other
        // 0.07.
        Assert.Equal(Step - 0.03, Assert.Single(wall.Sleeps), 6);

        // A frame whose share of real time has already passed does not sleep.
        wall.Advance(0.5);
        clock.BeginFrame();
        Assert.Single(wall.Sleeps);

        wait.Dispose();
        // Closing a wait twice must count once; otherwise the number of open waits would fall to
        // -1.
        wait.Dispose();
        Assert.Equal(0, clock.PendingOutsideWaits);
        // No wall time has passed since the last frame, so a clock still held to real time would
        // sleep here.
        clock.BeginFrame();
        Assert.Single(wall.Sleeps);
    }

    [Fact]
    public void A_real_clock_sleeps_out_the_rest_of_its_target_frame()
    {
        var wall = new ManualRealTime();
        var clock = Clock.Real(wall);
        clock.TargetFrameRate = 50;
        clock.BeginFrame();
        wall.Advance(0.005);
        clock.WaitForNextFrame();
        // 50 frames a second give each 0.02 seconds; 0.005 are used up, which leaves 0.015.
        Assert.Equal(0.015, Assert.Single(wall.Sleeps), 6);

        // A rate of 0 turns the pacing off, so the wait returns without a second sleep.
        clock.TargetFrameRate = 0;
        clock.BeginFrame();
        clock.WaitForNextFrame();
        Assert.Single(wall.Sleeps);
    }
}
