/*
 * Checks keyframe curves, clip wrap modes and the playing of clips on scene objects. The curve and
 * wrap tests call the engine types directly. The player tests start a TestGame, attach a
 * ClipPlayer, and advance time with StepFrame, so poses, sprite swaps and events come out of real
 * frames. Event tests read what the nested EventListener recorded. The step lengths are chosen so
 * that the summed play time falls clearly before or after a key or event.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Animation;

public class ClipTests
{
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(-1f, 0f)] // held before the first key
    [InlineData(0.5f, 1f)] // straight line 0..2 over 0..1
    [InlineData(1.5f, 2f)] // stepped: held until the next key
    [InlineData(2f, 5f)]
    [InlineData(9f, 5f)] // held after the last
    public void A_curve_is_linear_between_slope_keys_steps_on_infinite_slopes_and_holds_outside(float time, float value)
    {
        // A key is time, value, slope in, slope out. Between 0 and 1 both facing slopes are 2,
        // equal to the rise of 2 over 1 second, so the smooth curve becomes a straight line and
        // 0.5 gives 1. The infinite slope out of the second key holds 2 until time 2, where the
        // value jumps to 5.
        var curve = new AnimationCurve(
            new CurveKey(0, 0, 0, 2),
            new CurveKey(1, 2, 2, float.PositiveInfinity),
            new CurveKey(2, 5)
        );
        Assert.Equal(value, curve.Evaluate(time), Tolerance);
    }

    [Fact]
    public void Flat_keys_ease_in_and_out_through_the_middle()
    {
        var curve = new AnimationCurve(new CurveKey(0, 0), new CurveKey(2, 4));
        Assert.Equal(2f, curve.Evaluate(1), Tolerance);
        // Smoothstep at a quarter: 3t^2 - 2t^3 = 0.15625 of the way.
        Assert.Equal(0.625f, curve.Evaluate(0.5f), Tolerance);
    }

    [Theory]
    [InlineData(ClipWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(ClipWrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(ClipWrapMode.Once, 2.5f, 2f)]
    [InlineData(ClipWrapMode.Loop, -0.5f, 1.5f)]
    public void Wrap_modes_place_play_time_inside_the_clip(ClipWrapMode mode, float seconds, float local)
    {
        // With a length of 2, a play time of 2.5 is 0.5 into the second round for Loop, 0.5 back
        // from the end for PingPong (1.5), and held at 2 for Once. Loop also wraps negative time
        // upwards: -0.5 becomes 1.5.
        var clip = new AnimationClip { WrapMode = mode, Length = 2 };
        Assert.Equal(local, clip.LocalTime(seconds), Tolerance);
    }

    [Fact]
    public void A_clip_player_poses_children_swaps_sprites_and_stops_at_the_end()
    {
        using var game = TestGame.Start();
        var root = game.Create("Root");
        var arm = game.Create("Arm");
        arm.Transform.SetParent(root.Transform, keepWorld: false);
        var renderer = arm.AddComponent<SpriteRenderer>();
        var open = new Sprite("open", new Texture(1, 1), new(0, 0, 1, 1), Vector2.Zero);
        var shut = new Sprite("shut", new Texture(1, 1), new(0, 0, 1, 1), Vector2.Zero);
        // The tracks find their target by the child's name below the player's object, so "Arm"
        // must match the name given to the object above. No Length is set here; the clip runs to
        // its last key at 1 second.
        var clip = new AnimationClip("wave")
            .Add("Arm", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, 90))
            .Add("Arm", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 1, 0))
            .Add(new SpriteTrack("Arm", new SpriteKey(0, open), new SpriteKey(0.5f, shut)));
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = clip;
        Assert.True(player.Play());

        // A quarter of the way through, the rotation is 0.25 x 90 = 22.5 and the alpha 1 - 0.25 =
        // 0.75.
        game.StepFrame(0.25f);
        Assert.Equal(22.5f, arm.Transform.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(0.75f, renderer.Color.A, Tolerance);
        Assert.Same(open, renderer.Sprite);
        // Play time is now 0.55, past the sprite key at 0.5. Sprite keys switch and do not blend.
        game.StepFrame(0.3f);
        Assert.Same(shut, renderer.Sprite);
        // Play time 0.85 is still inside the clip; the next step reaches 1.15, which stops the
        // player and leaves the arm in the end pose.
        game.StepFrame(0.3f);
        Assert.True(player.IsPlaying);
        game.StepFrame(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(90f, arm.Transform.LocalEulerAngles.Z, 1e-3f);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Events_reach_methods_by_name_with_their_parameter_and_receivers_of_every_event()
    {
        using var game = TestGame.Start();
        var obj = game.Create();
        var listener = obj.AddComponent<EventListener>();
        var clip = new AnimationClip { WrapMode = ClipWrapMode.Loop, Length = 1 }
            .AddEvent(new ClipEvent(0, "OnNone"))
            .AddEvent(new ClipEvent(0.2f, "OnInt", ClipEventKind.Int, Int: 7))
            .AddEvent(new ClipEvent(0.4f, "OnFloat", ClipEventKind.Float, Float: 1.5f))
            .AddEvent(new ClipEvent(0.6f, "OnText", ClipEventKind.String, String: "hit"))
            .AddEvent(new ClipEvent(0.8f, "Nobody"));
        var player = obj.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.Play();

        // Frames are at most a third of a second long, so the play time is made of short ones.
        game.StepFrame(0.3f);
        // The second step brings the time to about 0.6, right on the "OnText" event, so the extra
        // 0.1 step carries it clearly past before the calls are compared.
        game.StepFrame(0.3f);
        game.StepFrame(0.1f);
        Assert.Equal(["none", "int 7", "float 1.5", "text hit"], listener.Calls);
        // The loop comes round: the event at 0.8, then the one at 0 again, at 1.0.
        game.StepFrame(0.35f);
        // "Nobody" has no matching method, so it shows up in Seen but not in Calls, and it must
        // not count as an error.
        Assert.Equal(["Nobody", "OnNone"], listener.Seen[^2..]);
        Assert.Equal("none", listener.Calls[^1]);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_object_destroyed_or_hidden_inside_its_own_event_stops_cleanly()
    {
        using var game = TestGame.Start();
        var obj = game.Create();
        var listener = obj.AddComponent<EventListener>();
        listener.HideOnInt = true;
        var clip = new AnimationClip { Length = 1 }
            .AddEvent(new ClipEvent(0.1f, "OnInt", ClipEventKind.Int, Int: 1))
            .AddEvent(new ClipEvent(0.2f, "OnInt", ClipEventKind.Int, Int: 2));
        var player = obj.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.Play();

        // This one frame passes both events, at 0.1 and 0.2. The first handler hides and destroys
        // the object, so the second event must not be delivered.
        game.StepFrame(0.3f);
        Assert.Equal(["int 1"], listener.Calls);
        Assert.True(obj.IsDestroyed);
        game.StepFrames(2);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Records events by both routes: OnClipEvent sees each one through the interface, while the
    /// other On... methods are found by the function name in the event. Renaming one of them breaks
    /// the link to the strings in the tests.
    /// </summary>
    public sealed class EventListener : Component, IClipEventReceiver
    {
        public List<string> Calls { get; } = [];
        public List<string> Seen { get; } = [];
        public bool HideOnInt { get; set; }

        public void OnClipEvent(ClipEvent clipEvent) => Seen.Add(clipEvent.Function);

        public void OnNone() => Calls.Add("none");

        public void OnInt(int value)
        {
            Calls.Add($"int {value}");
            if (HideOnInt)
            {
                SceneObject.SetActive(false);
                SceneObject.Destroy();
            }
        }

        public void OnFloat(float value) => Calls.Add($"float {value}");

        public void OnText(string value) => Calls.Add($"text {value}");
    }
}
