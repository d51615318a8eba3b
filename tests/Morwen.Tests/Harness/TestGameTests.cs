/*
 * Checks that a game started by TestGame inherits no world, preference, scene registration or time
 * scale from the one disposed before it, and that its stepping methods run whole frames.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Storage;
using Morwen.Engine.Timing;

namespace Morwen.Tests.Harness;

public sealed class TestGameTests
{
    [Fact]
    public void Each_game_starts_from_a_fresh_process_state()
    {
        World firstWorld;
        int firstDraw;
        using (var first = TestGame.Start(seed: 5))
        {
            firstWorld = first.World;
            firstDraw = RandomSource.Shared.Range(0, int.MaxValue);
            Preferences.Current.SetInt("left behind", 1);
            Preferences.Current.Save();
            SceneLoading.Register("Left Behind", static _ => { });
            first.Clock.TimeScale = 0;
        }

        // Starting with seed 5 again must also reseed the shared source, so the first draw
        // repeats.
        using var second = TestGame.Start(seed: 5);
        Assert.NotSame(firstWorld, second.World);
        Assert.Same(second.World, World.Current);
        Assert.Equal(firstDraw, RandomSource.Shared.Range(0, int.MaxValue));
        Assert.False(Preferences.Current.Contains("left behind"));
        Assert.False(SceneLoading.IsRegistered("Left Behind"));
        Assert.Equal(1, second.Clock.TimeScale);
    }

    [Fact]
    public void Stepping_by_seconds_runs_whole_frames_until_that_time_has_passed()
    {
        using var game = TestGame.Start(step: 0.1f);
        // Frames of 0.1 s reach 0.1, 0.2 and 0.3, so 0.25 s takes three.
        game.Step(0.25f);
        Assert.Equal(3, game.Clock.FrameCount);
        // Zero seconds still costs a frame, because the loop checks the time only after running
        // one.
        game.Step(0);
        Assert.Equal(4, game.Clock.FrameCount);
        game.StepFrame(0.25f);
        Assert.Equal(0.25f, game.Clock.DeltaTime);
    }
}
