/*
 * Checks when tweens start, advance, loop, call back and end, one frame at a time. Game() starts a
 * game with quarter-second frames and Thing() adds an object to move, so after two frames a linear
 * 1 s tween is halfway. Callbacks count or log their calls, which shows how often and in what
 * order they ran. The last test also uses PinsToOrigin, a component that writes the same position
 * as the tweens, to show which write in a frame comes last.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class TweenTimingTests
{
    // Quarter-second frames keep the expected values exact.
    private const float Frame = 0.25f;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The caller owns the game and must dispose it, hence the using in each test.
    /// </summary>
    private static TestGame Game() => TestGame.Start(step: Frame);

    private static Transform Thing(TestGame game) => game.Create("Thing").Transform;

    [Fact]
    public void A_move_follows_its_ease_and_ends_exactly_at_its_end_value()
    {
        using var game = Game();
        var transform = Thing(game);
        var completed = 0;
        var tween = transform.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear).WhenCompleted(() => completed++);

        game.StepFrames(2);
        Assert.Equal(5, transform.Position.X, Tolerance);
        Assert.False(tween.IsComplete);

        game.StepFrames(2);
        Assert.Equal(new Vector3(10, 0, 0), transform.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // The finished tween has left the runner, so it cannot write over the move that follows.
        Assert.Equal(0, TweenRunner.Current.Count);

        var quad = transform.MoveTo(Vector3.Zero, 1).WithEase(Ease.InQuad);
        game.StepFrames(2);
        // InQuad at half time is 0.5^2 = 0.25 of the way from 10 to 0, which leaves 7.5.
        Assert.Equal(10 - 10 * 0.25f, transform.Position.X, Tolerance);
        GC.KeepAlive(quad);
    }

    [Fact]
    public void A_tween_never_completes_inside_the_call_that_starts_it()
    {
        using var game = Game();
        var transform = Thing(game);
        var called = 0;
        // The three durations are 0, 0 and -5, so there is nothing to wait for. They still finish
        // only in the next step, or a callback chained on after the tween is made would be missed.
        transform.MoveTo(new Vector3(3, 0, 0), 0).WhenCompleted(() => called++);
        Tweens.DelayedCall(0, () => called++);
        Tweens.Float(0, 1, -5, _ => called++);

        Assert.Equal(0, called);
        Assert.Equal(Vector3.Zero, transform.Position);

        game.Step();
        Assert.Equal(new Vector3(3, 0, 0), transform.Position);
        Assert.Equal(3, called);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_is_over()
    {
        using var game = Game();
        var transform = Thing(game);
        var started = 0;
        transform.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear).WithDelay(0.5f).WhenStarted(() => started++);

        game.Step();
        Assert.Equal(0, started);
        // Only 0.25 s of the 0.5 s delay has passed, so this change still counts as the start.
        transform.Position = new Vector3(6, 0, 0);

        game.Step();
        Assert.Equal(1, started);
        Assert.Equal(6, transform.Position.X, Tolerance);
        // Halfway from 6 to 10 is 8. A start value read when the tween was made would give 5.
        game.StepFrames(2);
        Assert.Equal(8, transform.Position.X, Tolerance);

        // A relative end is added to the start found after the delay.
        Assert.Equal(1, Tweens.Kill(transform));
        transform.MoveTo(new Vector3(1, 2, 0), 0.5f).Relative().WithDelay(0.25f);
        // Written after the tween is made but before its delay ends: (1, 1, 1) + (1, 2, 0) = (2,
        // 3, 1).
        transform.Position = new Vector3(1, 1, 1);
        game.StepFrames(4);
        Assert.Equal(new Vector3(2, 3, 1), transform.Position);
    }

    /// <summary>
    /// At 1.5 s each type is halfway through its second loop: Restart goes from 0 to 10 again, Yoyo
    /// from 10 back to 0, and Incremental from 10 on to 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 0f)]
    [InlineData(LoopType.Incremental, 15f, 20f)]
    public void Loops_restart_go_back_or_add_up(LoopType type, float atOneAndAHalf, float atEnd)
    {
        using var game = Game();
        var transform = Thing(game);
        var loopsDone = 0;
        var tween = transform
            .MoveTo(new Vector3(10, 0, 0), 1)
            .WithEase(Ease.Linear)
            .WithLoops(2, type)
            .WhenLoopCompleted(() => loopsDone++);

        game.StepFrames(6);
        Assert.Equal(atOneAndAHalf, transform.Position.X, Tolerance);
        Assert.Equal(1, loopsDone);

        game.StepFrames(2);
        Assert.Equal(atEnd, transform.Position.X, Tolerance);
        Assert.Equal(2, loopsDone);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Callbacks_run_in_order_and_a_failing_one_is_logged_without_stopping_the_tween()
    {
        using var game = Game();
        var transform = Thing(game);
        var calls = new List<string>();
        // Two loops of 0.5 s fill the four frames. The loop callback runs for the last loop too,
        // before the completion, and the kill callback comes last.
        transform
            .MoveTo(new Vector3(1, 0, 0), 0.5f)
            .WithLoops(2)
            .WhenStarted(() => calls.Add("start"))
            .WhenUpdated(() => throw new InvalidOperationException("broken update"))
            .WhenLoopCompleted(() => calls.Add("loop"))
            .WhenCompleted(() => calls.Add("complete"))
            .WhenKilled(() => calls.Add("kill"));

        game.StepFrames(4);
        Assert.Equal(["start", "loop", "loop", "complete", "kill"], calls);
        Assert.Equal(new Vector3(1, 0, 0), transform.Position);
        Assert.Contains(game.Logged.Errors, e => e.Contains("broken update"));
    }

    [Fact]
    public void Infinite_loops_play_until_completed_by_hand()
    {
        using var game = Game();
        var transform = Thing(game);
        var tween = transform.MoveTo(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear).WithLoops(Tween.Infinite);

        // 41 frames are 10.25 s: ten whole loops and a quarter of the eleventh, so x is 1.
        game.StepFrames(41);
        Assert.True(tween.IsActive);
        Assert.Equal(1, transform.Position.X, Tolerance);
        Assert.Equal(10, tween.CompletedLoops);

        // An endless tween has no last loop to reach, so Complete puts it at its end value, and
        // auto-kill then ends it.
        tween.Complete();
        Assert.Equal(4, transform.Position.X, Tolerance);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Update_types_follow_their_part_of_the_frame_and_their_time()
    {
        using var game = Game();
        var normal = Thing(game);
        var unscaled = Thing(game);
        var fixedStep = Thing(game);
        normal.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear);
        unscaled.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear).WithUpdate(UpdateType.Normal, unscaled: true);
        fixedStep.MoveTo(new Vector3(1, 0, 0), 1).WithEase(Ease.Linear).WithUpdate(UpdateType.Fixed);
        // The frame below lasts 0.25 s but moves game time by only 0.125 s, so the normal tween
        // covers 1.25 of its 10 units and the unscaled one 2.5.
        game.Clock.TimeScale = 0.5f;

        game.StepFrame(0.25f);
        Assert.Equal(1.25f, normal.Position.X, Tolerance);
        Assert.Equal(2.5f, unscaled.Position.X, Tolerance);
        // 0.125 s of game time holds six whole fixed steps of 0.02 s.
        Assert.Equal(6 * TweenRunner.FixedStep, fixedStep.Position.X, Tolerance);

        // A late tween writes after late updates, so what they put there is overwritten; a normal tween's is not.
        var late = game.Create("Late").AddComponent<PinsToOrigin>().Transform;
        var early = game.Create("Early").AddComponent<PinsToOrigin>().Transform;
        late.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear).WithUpdate(UpdateType.Late);
        early.MoveTo(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear);
        game.Clock.TimeScale = 1;
        game.StepFrames(2);
        Assert.True(late.Position.X > 0);
        Assert.Equal(0, early.Position.X);
    }

    /// <summary>
    /// Puts its object back at the origin in every LateUpdate, which falls after the normal tweens
    /// and before the late ones.
    /// </summary>
    private sealed class PinsToOrigin : Component
    {
        protected internal override void LateUpdate() => Transform.Position = Vector3.Zero;
    }
}
