/*
 * Measures the bytes allocated by one pass of the animation stage over a scene of animators and
 * cut-out skeletons. `Register` hands `BytesPerFrame` to the registry; when run, it makes a
 * stepped game loop and has `Build` fill its world from one shared graph and one shared skeleton
 * definition. A local `Frame` then advances the clock, flips the animators' flag now and then and
 * runs the stage; it has to run for the warm frames before `Measure` counts. The clips and the
 * skeleton's motion raise "OnStep" events that add up in the `StepCounter` components, and a total
 * of zero turns the result into an exception.
 */
using System.Text;
using Morwen.Engine.Animation;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Benchmarks;

/// <summary>What playing animators and cut-out skeletons costs once warm: states switching, fades, events.</summary>
public sealed class AnimationFigures : IFigureSource
{
    private const int Animators = 100;
    private const int Skeletons = 20;
    private const int Frames = 2_000;
    /// <summary>
    /// With a flip every 37 frames, 240 frames hold six flips (frames 37 to 222), so each animator
    /// is sent three times each way before counting starts.
    /// </summary>
    private const int WarmFrames = 240;

    /// <summary>Frames between flips of each animator's "Moving" flag, so that states change all the time.</summary>
    private const int FlipEvery = 37;

    /// <summary>
    /// Names tie the parts together: bones name their parents, slots their bone, skin parts and
    /// motion tracks their slot or bone. Renaming one means changing every reference to it, and
    /// "Wave" is also the motion `Build` asks for.
    /// </summary>
    private const string SkeletonJson = """
        {
          "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 1 }, { "name": "arm", "parent": "body", "x": 1 } ],
          "slots": [ { "name": "body", "bone": "body", "part": "body" }, { "name": "arm", "bone": "arm", "part": "arm" } ],
          "skins": [ { "name": "default", "parts": [ { "slot": "body", "name": "body" }, { "slot": "arm", "name": "arm" } ] } ],
          "motions": [
            { "name": "Wave", "duration": 1,
              "bones": [ { "bone": "arm", "property": "Rotate", "keys": [[0, 0], [0.5, 90], [1, 0]] },
                         { "bone": "body", "property": "Translate", "keys": [[0, 0, 0], [0.5, 0, 0.2], [1, 0, 0]] } ],
              "slots": [ { "slot": "arm", "keys": [ { "time": 0, "color": "#ffffff" }, { "time": 0.5, "color": "#ff8080" } ] } ],
              "events": [ { "time": 0.5, "name": "OnStep", "type": "Int", "int": 3 } ] }
          ]
        }
        """;

    public void Register(FigureRegistry figures) => figures.Add("anim.bytes_per_frame", BytesPerFrame);

    private static double BytesPerFrame()
    {
        var loop = new GameLoop(Clock.Stepped());
        var counters = new List<StepCounter>();
        var animators = Build(loop.World, counters);
        var system = AnimationSystem.Of(loop.World);
        // Shared by warm and measured frames, so the rhythm of flips carries on unbroken between
        // them.
        var frame = 0;
        void Frame()
        {
            loop.Clock.BeginFrame();
            if (++frame % FlipEvery == 0)
                foreach (var animator in animators)
                    animator.SetBool("Moving", !animator.GetBool("Moving"));
            // Only this stage is run, not a whole loop frame, which keeps the cost of other stages
            // out of the figure.
            system.RunStage(FrameStage.Animation);
        }
        for (var i = 0; i < WarmFrames; i++)
            Frame();
        var bytes = Measure.BytesPerRun(Frame, Frames);
        // A scene that stopped playing would measure nothing: its events must still be arriving.
        var steps = 0;
        // Events add their argument, not one: 1 from idle, 2 from run, 3 from a skeleton. The sum
        // shows that events arrived, not how many.
        foreach (var counter in counters)
            steps += counter.Steps;
        loop.Dispose();
        return steps > 0 ? bytes : throw new InvalidOperationException("the animated scene played no events");
    }

    private static List<Animator> Build(World world, List<StepCounter> counters)
    {
        var graph = Graph();
        var animators = new List<Animator>();
        for (var i = 0; i < Animators; i++)
        {
            var root = new SceneObject("Animated " + i, world);
            // The child's name must equal the "Body" path in the clips of `Graph`, and its sprite
            // renderer gives the `ColorA` curve something to change.
            new SceneObject("Body", world).Transform.SetParent(root.Transform, false);
            root.Transform.Find("Body")!.SceneObject.AddComponent<SpriteRenderer>();
            counters.Add(root.AddComponent<StepCounter>());
            var animator = root.AddComponent<Animator>();
            // Nothing is drawn here, so playing must not depend on being visible.
            animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
            animator.Graph = graph;
            animators.Add(animator);
        }
        // Parsed once, before measuring, and shared by all the skeletons.
        var definition = SkeletonReader.Read(Encoding.UTF8.GetBytes(SkeletonJson), "bench");
        for (var i = 0; i < Skeletons; i++)
        {
            var obj = new SceneObject("Skeleton " + i, world);
            counters.Add(obj.AddComponent<StepCounter>());
            var cutout = obj.AddComponent<CutoutRenderer>();
            cutout.Animation = "Wave";
            cutout.Definition = definition;
        }
        return animators;
    }

    // Idle (a looping nod with an event) and Run (a looping stride) switch on "Moving", fading over 0.1 s.
    private static AnimatorGraph Graph()
    {
        // The empty path targets the animator's own object, "Body" its child. The position curve
        // ends at its starting value, so the loop closes without a jump there.
        var idle = new AnimationClip("idle") { WrapMode = ClipWrapMode.Loop }
            .Add("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline(new(0, 0), new(0.5f, 1), new(1, 0)))
            .Add("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, 30))
            .AddEvent(new ClipEvent(0.5f, "OnStep", ClipEventKind.Int, 1));
        var run = new AnimationClip("run") { WrapMode = ClipWrapMode.Loop }
            .Add("Body", AnimatedProperty.PositionX, AnimationCurve.Polyline(new(0, 0), new(0.3f, 1), new(0.6f, 0)))
            .Add("Body", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 0.6f, 0.5f))
            .AddEvent(new ClipEvent(0.3f, "OnStep", ClipEventKind.Int, 2));
        var idleState = new AnimatorState("Idle") { Clip = idle };
        var runState = new AnimatorState("Run") { Clip = run };
        // States and the parameter are linked by plain strings: "Run", "Idle" and "Moving" must
        // match the names given to the states and the parameter below, and "Moving" the one
        // flipped in `BytesPerFrame`.
        idleState.Transitions.Add(
            new AnimatorTransition("Run", new AnimatorCondition("Moving", AnimatorConditionMode.If)) { Duration = 0.1f }
        );
        runState.Transitions.Add(
            new AnimatorTransition("Idle", new AnimatorCondition("Moving", AnimatorConditionMode.IfNot))
            {
                Duration = 0.1f,
            }
        );
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        layer.States.AddRange([idleState, runState]);
        var graph = new AnimatorGraph("bench");
        graph.Parameters.Add(new AnimatorParameter("Moving", AnimatorParameterType.Bool));
        graph.Layers.Add(layer);
        return graph;
    }

    /// <summary>Takes the clips' events, as a game's handler would.</summary>
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Reached through the event name in the clips and the skeleton JSON rather than by a
        /// direct call, so its name and int parameter must stay in step with them.
        /// </summary>
        public void OnStep(int step) => Steps += step;
    }
}
