/*
 * Checks the game loop: the order of work within a frame, what happens when a part throws, what
 * reaches the renderer, focus changes and the ways to quit. The small components, systems and draw
 * sources here write a line to the shared `Calls` list when the loop reaches them, so the list
 * shows the order of the frame. A test sets up its game, often clears what the set-up recorded,
 * and then runs frames with `game.Step()` or `game.Loop.Run()`.
 */
using System.Collections;
using Morwen.Engine.Input;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Timing;

public sealed class GameLoopTests
{
    /// <summary>
    /// Static because `AddComponent&lt;T&gt;()` creates the components, which leaves no way to hand
    /// them a list of the test's own.
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so every case starts with an
    /// empty list.
    /// </summary>
    public GameLoopTests() => Calls.Clear();

    private sealed class Recorder : Component
    {
        protected internal override void Awake() => Calls.Add($"awake at {Clock.Current.Time}");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void LateUpdate() => Calls.Add("late update");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("update broke");
    }

    private sealed class FocusRecorder : Component, IFocusListener
    {
        public readonly List<bool> Heard = [];

        public void OnFocusChanged(bool hasFocus) => Heard.Add(hasFocus);
    }

    private sealed class StageRecorder(string label, bool fails = false) : IFrameSystem
    {
        public void RunStage(FrameStage stage)
        {
            // Recorded before the throw, so a failing system still leaves its trace.
            Calls.Add($"{label} {stage}");
            if (fails)
                throw new InvalidOperationException("system broke");
        }
    }

    private sealed class CountingRenderer : IRenderer
    {
        /// <summary>
        /// Starts at -1 to tell a renderer that was never called from one that got an empty list,
        /// which gives 0. Each frame overwrites it, so it holds the last frame's count.
        /// </summary>
        public int CommandsSeen = -1;

        public Vector2Int ScreenSize => new(10, 10);

        public void Render(DrawList list) => CommandsSeen = list.CommandCount;

        public void WarmUp(Shader shader) { }

        public void ReadPixels(RenderTexture? source, RectInt area, Span<byte> destination) { }
    }

    /// <summary>
    /// Resumes twice in a frame: after the updates for the null, and after drawing for the end of
    /// the frame. It never finishes by itself.
    /// </summary>
    private static IEnumerator Recording()
    {
        while (true)
        {
            yield return null;
            Calls.Add("routine");
            yield return WaitEndOfFrame.Instance;
            Calls.Add("end of frame");
        }
    }

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        using var game = TestGame.Start();
        var obj = game.Create();
        obj.AddComponent<Recorder>();
        foreach (var stage in new[] { FrameStage.Input, FrameStage.Animation, FrameStage.Layout, FrameStage.Meshes })
            game.Loop.Systems.Add(stage, new StageRecorder("system"));
        game.Loop.AddDrawSource(_ => Calls.Add("draw"));
        game.Routines.Start(Recording(), obj);
        // `Awake` has already run when the component was added; clearing leaves only what the
        // frames record.
        Calls.Clear();

        game.Step();
        // The object stays alive through the next frame and is destroyed at its end, which is why
        // the second frame below still has its update and its routine, with "destroy" last.
        obj.Destroy();
        game.Step();

        string[] rest =
        [
            "update",
            "system Animation",
            "routine",
            "late update",
            "system Layout",
            "system Meshes",
            "draw",
            "end of frame",
        ];
        // The two frames differ only at their ends: "start" comes once, before the first update,
        // and "destroy" closes the second.
        Assert.Equal(["system Input", "start", .. rest, "system Input", .. rest, "destroy"], Calls);
        game.AssertNoErrors();
    }

    [Fact]
    public void Game_time_is_above_zero_in_callbacks_from_start_up_on()
    {
        using var game = TestGame.Start(step: 0.25f);
        game.Create().AddComponent<Recorder>();
        game.Step();
        // `Awake` runs before the first frame begins and already reads that frame's time, one step
        // of 0.25.
        Assert.Equal("awake at 0.25", Calls[0]);
        Assert.Equal(0.25f, game.Clock.Time);
    }

    [Fact]
    public void A_failing_callback_or_system_is_logged_and_the_frame_goes_on()
    {
        using var game = TestGame.Start();
        game.Create().AddComponent<Thrower>();
        game.Create().AddComponent<Recorder>();
        game.Loop.Systems.Add(FrameStage.Layout, new StageRecorder("broken", fails: true));
        game.Loop.Systems.Add(FrameStage.Layout, new StageRecorder("after"));
        game.Loop.AddDrawSource(_ => throw new InvalidOperationException("draw broke"));
        var renderer = new CountingRenderer();
        game.Loop.Renderer = renderer;
        // Takes out the loop's own drawing, so the command count depends on the test's sources
        // alone.
        game.Loop.RemoveDrawSource(game.Loop.Drawer.Build);

        game.Step();

        Assert.Contains("update", Calls);
        Assert.Contains("late update", Calls);
        Assert.Contains("after Layout", Calls);
        // 0 and not -1: the renderer was still called after the draw source threw.
        Assert.Equal(0, renderer.CommandsSeen);
        // One error each from the component's update, the layout system and the draw source.
        Assert.Equal(3, game.Logged.Errors.Count);
    }

    [Fact]
    public void The_renderer_plays_what_the_draw_sources_built()
    {
        using var game = TestGame.Start();
        var renderer = new CountingRenderer();
        game.Loop.Renderer = renderer;
        game.Loop.RemoveDrawSource(game.Loop.Drawer.Build);
        game.Loop.AddDrawSource(static list => list.Clear(Color.Black));
        game.Loop.AddDrawSource(static list => list.Clear(Color.White));
        game.Step();
        game.Step();
        // Two sources add one command each. After two frames the count is still 2 and not 4, so
        // the list starts empty in each frame.
        Assert.Equal(2, renderer.CommandsSeen);
    }

    [Fact]
    public void Focus_changes_reach_active_listeners_once_each_in_order()
    {
        using var game = TestGame.Start();
        var listener = game.Create<FocusRecorder>();
        var disabled = game.Create<FocusRecorder>();
        disabled.Enabled = false;

        game.Focus(false);
        // The focus is already lost, so this repeat must not reach the listener.
        game.Focus(false);
        game.Focus(true);
        game.Step();

        Assert.Equal([false, true], listener.Heard);
        Assert.Empty(disabled.Heard);
        Assert.True(game.Input.FocusChanged);
        // The flag holds for the frame that took in the changes, and a frame without any resets
        // it.
        game.Step();
        Assert.False(game.Input.FocusChanged);
    }

    [Fact]
    public void Quitting_through_the_host_ends_the_run_after_that_frame()
    {
        using var game = TestGame.Start();
        var frames = 0;
        // The callback runs after each frame, so quitting in its third call must keep a fourth
        // frame from starting.
        game.Loop.Run(afterFrame: () =>
        {
            if (++frames == 3)
                game.Host.Quit();
        });
        Assert.Equal(3, frames);
    }

    [Fact]
    public void A_quit_event_from_the_window_ends_the_run_after_that_frame()
    {
        using var game = TestGame.Start();
        // Queued before `Run`, which comes back only once something quits. The first frame reads
        // the event and is still counted, hence one frame.
        game.Enqueue(new InputEvent(InputEventKind.Quit));
        game.Loop.Run();
        Assert.True(game.Loop.IsQuitting);
        Assert.Equal(1, game.Clock.FrameCount);
    }
}
