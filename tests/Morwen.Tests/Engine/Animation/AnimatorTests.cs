/*
 * Checks how an Animator moves through a state graph and writes the resulting pose to its object.
 * Most tests get a running game and an animator from Start, which uses the four-state graph built
 * by Graph. They set parameters or call Play, advance time with Update or whole game frames, and
 * read the state info or the local position. The fading test builds a graph of two constant clips
 * so that the position shows the blend weight alone.
 */
using Morwen.Engine.Animation;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Times and positions are sums and products of floats, so they are compared within this
    /// margin.
    /// </summary>
    private const float Tolerance = 1e-4f;

    // Idle (1 s loop, x from 0 to 1, tag "Still") -> Run on bool "Moving"; Run (2 s loop, y 0..2, tag "Run")
    // -> Idle when "Moving" clears; any state -> Attack on trigger "Hit"; Attack (0.5 s once) -> Idle at its end;
    // Jump is reached only by a float "Height" above 1 after half of Idle has played.
    private static AnimatorGraph Graph()
    {
        var idle = new AnimatorState("Idle")
        {
            Tag = "Still",
            Clip = Clip("idle", 1, AnimatedProperty.PositionX, loop: true),
        };
        // Run's playback rate is multiplied by the RunSpeed parameter, whose default of 1 leaves
        // it unchanged in tests that do not set it.
        var run = new AnimatorState("Run")
        {
            Tag = "Run",
            Clip = Clip("run", 2, AnimatedProperty.PositionY, loop: true),
            SpeedParameter = "RunSpeed",
        };
        var attack = new AnimatorState("Attack")
        {
            Clip = Clip("attack", 0.5f, AnimatedProperty.PositionZ, loop: false),
        };
        // Jump has no clip and no transitions of its own; only the any-state transition on Hit
        // leads out of it.
        var jump = new AnimatorState("Jump");
        idle.Transitions.Add(new AnimatorTransition("Run", new AnimatorCondition("Moving", AnimatorConditionMode.If)));
        // Both parts must hold: Height above 1, and playback passing half of Idle's clip.
        idle.Transitions.Add(
            new AnimatorTransition("Jump", new AnimatorCondition("Height", AnimatorConditionMode.Greater, 1))
            {
                HasExitTime = true,
                ExitTime = 0.5f,
            }
        );
        run.Transitions.Add(
            new AnimatorTransition("Idle", new AnimatorCondition("Moving", AnimatorConditionMode.IfNot))
        );
        // There is no condition here, so the exit time alone decides: 1 is the whole clip, reached
        // after 0.5 s.
        attack.Transitions.Add(new AnimatorTransition("Idle") { HasExitTime = true, ExitTime = 1 });
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        layer.States.AddRange([idle, run, attack, jump]);
        // Listed on the layer and not on a state, so Hit leads to Attack whichever state is
        // current.
        layer.AnyStateTransitions.Add(
            new AnimatorTransition("Attack", new AnimatorCondition("Hit", AnimatorConditionMode.If))
        );
        var graph = new AnimatorGraph();
        // Conditions and the speed parameter refer to these entries by name, so a renamed
        // parameter has to change in both places.
        graph.Parameters.AddRange([
            new AnimatorParameter("Moving", AnimatorParameterType.Bool),
            new AnimatorParameter("Hit", AnimatorParameterType.Trigger),
            new AnimatorParameter("Height", AnimatorParameterType.Float),
            new AnimatorParameter("RunSpeed", AnimatorParameterType.Float, 1),
        ]);
        graph.Layers.Add(layer);
        return graph;
    }

    // A clip moving one axis from 0 to its length in units, linearly.
    private static AnimationClip Clip(string name, float length, AnimatedProperty property, bool loop) =>
        new AnimationClip(name) { WrapMode = loop ? ClipWrapMode.Loop : ClipWrapMode.Once }.Add(
            "",
            property,
            AnimationCurve.Linear(0, 0, length, length)
        );

    /// <summary>
    /// The caller owns the returned game and must dispose it. Idle is current as soon as the graph
    /// is assigned, before any update.
    /// </summary>
    private static (TestGame Game, Animator Animator) Start()
    {
        var game = TestGame.Start();
        var animator = game.Create<Animator>("Hero");
        animator.Graph = Graph();
        return (game, animator);
    }

    [Fact]
    public void Bool_trigger_and_float_conditions_move_between_states_and_a_trigger_is_used_up()
    {
        var (game, animator) = Start();
        // Declares a real variable named _, so the game is disposed when the test ends, also after
        // a failed assertion.
        using var _ = game;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetBool("Moving", true);
        // Setting a parameter moves nothing by itself; the change of state happens in the next
        // update, at once because the transition has no duration.
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsTag("Run"));
        animator.SetBool("Moving", false);
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Hit");
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        // Taking the transition resets the trigger. Left set, it would send the animator back to
        // Attack from any state.
        Assert.False(animator.GetBool("Hit"));
        // The attack does not loop: its exit time of 1 takes it back to Idle once it has played through.
        animator.Update(0.3f);
        // 0.3 s is 0.6 of the 0.5 s clip, short of the exit time; the next 0.3 s goes past its
        // end.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        animator.Update(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // The float passes only at Idle's exit time of one half, in any round.
        animator.SetFloat("Height", 2);
        // Idle has just been entered again, so 0.25 s stays short of half its 1 s clip and the
        // following 0.3 s crosses it.
        animator.Update(0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.Update(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
    }

    [Fact]
    public void The_animation_stage_writes_the_pose_at_the_state_speed_times_its_parameter()
    {
        var (game, animator) = Start();
        using var _ = game;
        animator.SetBool("Moving", true);
        animator.SetFloat("RunSpeed", 2);
        game.StepFrame(0.1f); // Idle -> Run, taken at the end of the step
        game.StepFrame(0.25f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        // Run plays at twice its speed: 0.5 s into its 2 s clip, which moves y by 1 a second.
        Assert.Equal(0.5f, animator.Transform.LocalPosition.Y, Tolerance);
        // 0.25 s at double speed is 0.5 s of a 2 s clip, or 0.25 of its length; the frame that
        // entered Run adds nothing.
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void Play_at_negative_infinity_keeps_a_playing_state_and_a_time_restarts_it()
    {
        var (game, animator) = Start();
        using var _ = game;
        animator.Update(0.4f);

        // Negative infinity means no particular start time: Idle is already playing and stays at
        // 0.4, while Attack, which is not playing, begins at 0 further down.
        animator.Play("Idle", 0, float.NegativeInfinity);
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, Tolerance);
        animator.Play("Idle", 0, 0);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, Tolerance);
        // Layer -1 leaves the layer open, and Run is found on layer 0. The time is a fraction, so
        // 0.5 is the middle of the 2 s clip.
        animator.Play("Run", -1, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, Tolerance);
        animator.Play("Attack", 0, float.NegativeInfinity);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void Unknown_states_layers_and_parameters_change_nothing()
    {
        var (game, animator) = Start();
        using var _ = game;
        // Three different misses: an unknown state, a layer that does not exist, and an empty
        // state name.
        animator.Play("BeHit", 0, 0);
        animator.Play("Run", 5, 0);
        animator.Play("", 0, 0);
        animator.SetBool("Nope", true);
        animator.SetTrigger("");
        animator.SetFloat("Moving", 3); // a bool is not written as a number
        // Gives a wrongly written parameter the chance to act: had Moving become true, this update
        // would have led to Run.
        animator.Update(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(animator.GetBool("Nope"));
        Assert.False(animator.GetBool("Moving"));
        // A layer index out of range gives an info marked as not valid, and no exception.
        Assert.False(animator.GetCurrentAnimatorStateInfo(3).IsValid);
        Assert.False(animator.IsInTransition(7));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_transition_with_a_duration_fades_between_the_two_clips()
    {
        using var game = TestGame.Start();
        var animator = game.Create<Animator>();
        var from = new AnimatorState("A") { Clip = Constant("a", 0) };
        var to = new AnimatorState("B") { Clip = Constant("b", 10) };
        from.Transitions.Add(
            new AnimatorTransition("B", new AnimatorCondition("Go", AnimatorConditionMode.If)) { Duration = 1 }
        );
        // DefaultState is left unset; the test relies on playback beginning in A, the first state
        // listed.
        var layer = new AnimatorLayer("Base");
        layer.States.AddRange([from, to]);
        var graph = new AnimatorGraph();
        graph.Parameters.Add(new AnimatorParameter("Go", AnimatorParameterType.Trigger));
        graph.Layers.Add(layer);
        animator.Graph = graph;

        animator.SetTrigger("Go");
        // This update only takes the trigger and starts the fade. Its 0.1 s does not count towards
        // the fade, which is why the next 0.25 s gives exactly a quarter.
        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        animator.Update(0.25f);
        // A quarter of the way into the fade from x = 0 to x = 10.
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, Tolerance);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        // 0.25 + 0.75 reaches the duration of 1 s, so the fade ends and B becomes the current
        // state at full weight.
        animator.Update(0.75f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(10f, animator.Transform.LocalPosition.X, Tolerance);
    }

    /// <summary>
    /// A single key holds x at one value. Length is set by hand because one key at time 0 spans no
    /// time.
    /// </summary>
    private static AnimationClip Constant(string name, float x) =>
        new AnimationClip(name) { WrapMode = ClipWrapMode.Loop, Length = 1 }.Add(
            "",
            AnimatedProperty.PositionX,
            new AnimationCurve(new CurveKey(0, x))
        );
}
