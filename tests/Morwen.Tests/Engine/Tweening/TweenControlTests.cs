/*
 * Checks control of running tweens from outside, by target, by id and through the tween itself,
 * and what is then left in TweenRunner.Current. Calls by target or id return how many tweens they
 * reached, which shows that others were left alone. Destroyed targets, odd numbers and pooled
 * tweens are covered too, with game.AssertNoErrors where nothing may be logged. Frames are a
 * quarter second, so a linear 4-unit move of 1 s covers 1 unit a frame.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class TweenControlTests
{
    private const float Frame = 0.25f;
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Pause_play_restart_complete_and_kill_find_tweens_by_target_and_by_id()
    {
        using var game = TestGame.Start(step: Frame);
        var a = game.Create("A").Transform;
        var b = game.Create("B").Transform;
        a.MoveTo(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear);
        b.MoveTo(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear).WithId("bee");

        Assert.Equal(1, Tweens.Pause(a));
        game.Step();
        Assert.Equal(0, a.Position.X);
        Assert.Equal(1, b.Position.X, Tolerance);
        // A paused tween still counts as tweening; playingOnly leaves it out.
        Assert.True(Tweens.IsTweening(a));
        Assert.False(TweenRunner.Current.IsTweening(a, playingOnly: true));

        Tweens.Play(a);
        game.Step();
        Assert.Equal(1, a.Position.X, Tolerance);

        // Restart puts the start value back at once, before the next step.
        Assert.Equal(1, Tweens.Restart("bee"));
        Assert.Equal(0, b.Position.X);
        game.Step();
        Assert.Equal(1, b.Position.X, Tolerance);

        var completed = 0;
        // The first move and this one now carry the same id, so Complete reaches two. Both write
        // the same object's position, and the end value of the later tween is the one that stays.
        b.LocalMoveTo(new Vector3(0, 9, 0), 5).WithId("bee").WhenCompleted(() => completed++);
        Assert.Equal(2, Tweens.Complete("bee"));
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0, 9, 0), b.LocalPosition);

        var killed = 0;
        a.ScaleTo(3, 1).WhenKilled(() => killed++);
        // The move from the top of the test is still running, so with the scale there are two to
        // kill.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.Equal(1, killed);
        Assert.Equal(0, TweenRunner.Current.Count);
        Assert.Equal(0, Tweens.Kill(a));
    }

    [Fact]
    public void Killing_with_completion_runs_the_completion_and_a_kept_tween_can_restart()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        var completed = 0;
        var kept = t.MoveTo(new Vector3(2, 0, 0), 0.5f).WhenCompleted(() => completed++);
        // Without auto-kill the tween stays active after it completes, so it can be played again.
        kept.AutoKill = false;

        game.StepFrames(3);
        Assert.True(kept.IsActive);
        Assert.True(kept.IsComplete);
        Assert.Equal(1, completed);

        t.Position = new Vector3(7, 0, 0);
        // Restart uses the start value read the first time, (0, 0, 0), and not the 7 just written.
        kept.Restart();
        Assert.Equal(Vector3.Zero, t.Position);
        game.StepFrames(2);
        Assert.Equal(2, completed);

        var other = t.MoveTo(new Vector3(5, 5, 5), 3);
        other.Kill(complete: true);
        Assert.Equal(new Vector3(5, 5, 5), t.Position);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void Tweens_of_destroyed_targets_stop_quietly()
    {
        using var game = TestGame.Start(step: Frame);
        var gone = game.Create("Gone");
        var killed = 0;
        gone.Transform.MoveTo(new Vector3(9, 0, 0), 1).WhenKilled(() => killed++);
        var sprite = game.Create<SpriteRenderer>("Sprite");
        sprite.FadeTo(0, 1);
        var material = new Material(BuiltInShaders.Sprite);
        material.FloatTo("_Glow", 1, 1);

        // One step first, so that the tweens are already running when their targets go: an object,
        // a component and a material.
        game.Step();
        gone.Destroy();
        sprite.Destroy();
        game.World.DestroyNow(material);
        game.StepFrames(6);

        Assert.Equal(1, killed);
        Assert.Equal(0, TweenRunner.Current.Count);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_target_destroyed_inside_its_own_tweens_callbacks_is_harmless()
    {
        using var game = TestGame.Start(step: Frame);
        var first = game.Create("First");
        var second = game.Create("Second");
        // DestroyNow takes the object away during its own tween's update, and the killed callback
        // then still writes to its transform.
        first
            .Transform.MoveTo(new Vector3(1, 0, 0), 1)
            .WhenUpdated(() => game.World.DestroyNow(first))
            .WhenKilled(() => first.Transform.Position = new Vector3(3, 0, 0));
        second.Transform.ScaleTo(2, 0.5f).WhenCompleted(() => second.Destroy());

        game.StepFrames(4);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal(0, TweenRunner.Current.Count);
        game.AssertNoErrors();
    }

    [Fact]
    public void Bad_times_and_loops_give_finite_values()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        // The NaN duration becomes 0. Endless loops of no length would never finish, so such a
        // tween plays a single loop.
        var tween = t.MoveTo(new Vector3(1, 1, 1), float.NaN).WithDelay(-3).WithLoops(Tween.Infinite, LoopType.Yoyo);
        // Infinity times 0 is NaN, which must not reach the position.
        tween.TimeScale = float.PositiveInfinity;

        Assert.Equal(0, tween.Duration);
        Assert.Equal(1, tween.PlayedLoops);
        game.StepFrames(2);
        Assert.False(tween.IsActive);
        Assert.True(float.IsFinite(t.Position.X));
    }

    [Fact]
    public void Recyclable_tweens_are_reused_with_fresh_settings()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        var first = t.MoveTo(new Vector3(1, 0, 0), 1).WithEase(Ease.InBounce).WithId("old").WithLoops(3);
        // Once killed, a recyclable tween goes to the pool and the next call hands out the same
        // object. Don't keep using a reference like this one after the kill: it then controls the
        // new tween.
        first.Recyclable = true;
        first.Kill();
        Assert.Equal(1, TweenRunner.Current.PooledCount);

        var second = t.LocalMoveTo(new Vector3(0, 2, 0), 0.5f);
        Assert.Same(first, second);
        Assert.Equal(TweenRunner.DefaultEase, second.Ease);
        Assert.Null(second.Id);
        Assert.Equal(1, second.Loops);
        game.StepFrames(2);
        Assert.Equal(new Vector3(0, 2, 0), t.LocalPosition);
    }
}
