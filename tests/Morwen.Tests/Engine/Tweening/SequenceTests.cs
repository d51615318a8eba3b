/*
 * Builds sequences of tweens, steps the game in quarter-second frames and checks values at known
 * times. A sequence is one timeline: Append puts an item at its end, Join beside the item before,
 * and InsertCallback at a given time. Four frames make one second, so expected values follow from
 * the frame count and the linear eases. Tweens put in a sequence belong to it: they are played and
 * killed through it.
 */
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class SequenceTests
{
    private const float Frame = 0.25f;
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Appended_joined_and_inserted_items_play_at_their_places()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        var calls = new List<string>();
        // X moves from 0 to 1 s; Y and the scale run together from 1 to 2 s, so the length is 2
        // and not 3.
        var sequence = Tweens
            .Sequence()
            .Append(t.MoveTo(10, AxisConstraint.X, 1).WithEase(Ease.Linear))
            .Append(t.MoveTo(0, AxisConstraint.Y, 1).WithEase(Ease.Linear))
            .Join(t.ScaleTo(3, 1).WithEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls.Add("half"))
            .AppendCallback(() => calls.Add("end"));
        sequence.Completed = () => calls.Add("complete");
        Assert.Equal(2, sequence.Duration);
        // The runner counts the sequence alone, not the three tweens inside it.
        Assert.Equal(1, TweenRunner.Current.Count);

        game.StepFrames(2);
        Assert.Equal(5, t.Position.X, Tolerance);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(["half"], calls);

        // The second move reads its start when its place comes: y was put at 4 meanwhile.
        t.Position = t.Position with
        {
            Y = 4,
        };
        // This reaches 1.5 s: Y is halfway from 4 to 0 and the scale halfway from 1 to 3.
        game.StepFrames(4);
        Assert.Equal(10, t.Position.X, Tolerance);
        Assert.Equal(2, t.Position.Y, Tolerance);
        Assert.Equal(2, t.LocalScale.X, Tolerance);

        // At 2 s the appended callback runs before the sequence's own Completed.
        game.StepFrames(2);
        Assert.Equal(0, t.Position.Y, Tolerance);
        Assert.Equal(["half", "end", "complete"], calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Sequence_loops_replay_their_tweens_and_yoyo_ends_at_the_start_values()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        var stepDone = 0;
        Tweens
            .Sequence()
            .Append(t.MoveTo(new Vector3(4, 0, 0), 0.5f).WithEase(Ease.Linear).WhenCompleted(() => stepDone++))
            .AppendInterval(0.5f)
            .WithLoops(2, LoopType.Restart);

        // Each loop is 1 s: a 0.5 s move and a 0.5 s pause. At 1.25 s the second loop is halfway
        // through its move, which started again from x = 0.
        game.StepFrames(5);
        Assert.Equal(2, t.Position.X, Tolerance);
        game.StepFrames(3);
        Assert.Equal(4, t.Position.X, Tolerance);
        Assert.Equal(2, stepDone);

        var u = game.Create().Transform;
        Tweens
            .Sequence()
            .Append(u.MoveTo(new Vector3(4, 0, 0), 1).WithEase(Ease.Linear))
            .Append(u.ScaleTo(2, 1).WithEase(Ease.Linear))
            .WithLoops(2, LoopType.Yoyo);
        // Half a second into the backward loop: the scale is halfway back, the move not reached yet.
        game.StepFrames(10);
        Assert.Equal(1.5f, u.LocalScale.X, Tolerance);
        Assert.Equal(4, u.Position.X, Tolerance);
        // 3.5 s is 1.5 s into the way back, which matches 0.5 s on the way out, so the move is
        // halfway.
        game.StepFrames(4);
        Assert.Equal(Vector3.One, u.LocalScale);
        Assert.Equal(2, u.Position.X, Tolerance);
        game.StepFrames(2);
        Assert.Equal(Vector3.Zero, u.Position);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_a_running_sequence_takes_no_more()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        var killed = 0;
        var inner = t.MoveTo(new Vector3(1, 0, 0), 1).WhenKilled(() => killed++);
        var sequence = Tweens.Sequence().Append(inner).WithId("show");
        // A tween can belong to only one sequence.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));

        game.Step();
        // The scale tween is made before Append refuses it, so it plays on its own and is the one
        // that Kill(t) counts below.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(t.ScaleTo(2, 1)));
        // Tweens inside a sequence are left to it: found by target, they are not killed on their own.
        Assert.Equal(1, Tweens.Kill(t));
        Assert.Equal(1, Tweens.Kill("show"));
        Assert.Equal(1, killed);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_sequence_goes_on_when_a_tween_in_it_loses_its_target()
    {
        using var game = TestGame.Start(step: Frame);
        var gone = game.Create("Gone");
        var kept = game.Create("Kept").Transform;
        var completed = false;
        Tweens
            .Sequence()
            .Append(gone.Transform.MoveTo(new Vector3(1, 0, 0), 0.5f))
            .Join(kept.MoveTo(new Vector3(2, 0, 0), 1).WithEase(Ease.Linear))
            .WhenCompleted(() => completed = true);
        game.Step();
        // This move still had 0.25 s to run. The joined one must go on to its end at 1 s
        // regardless.
        gone.Destroy();

        game.StepFrames(4);
        Assert.True(completed);
        Assert.Equal(2, kept.Position.X, Tolerance);
        game.AssertNoErrors();
    }
}
