using Morwen.Engine.Audio;
using Morwen.Engine.Input;
using Morwen.Engine.Platform;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Timing;

/// <summary>
/// Drives one running game: owns its world, clock, input, host, sound device and optional renderer, and runs
/// each frame's stages in order (see <see cref="FrameStage"/>). Later parts of the engine join a stage through
/// <see cref="Systems"/>; the scene's drawing joins through <see cref="AddDrawSource"/>.
/// </summary>
public sealed partial class GameLoop : IDisposable
{
    private static GameLoop? current;

    private readonly List<Action<DrawList>> drawSources = [];
    private readonly List<IFocusListener> focusListeners = [];
    private bool disposed;

    public GameLoop(
        Clock? clock = null,
        IHost? host = null,
        IAudioDevice? audio = null,
        IRenderer? renderer = null,
        World? world = null
    )
    {
        Clock = clock ?? Clock.Real();
        World = world ?? new World();
        if (host is null)
        {
            var headless = new HeadlessHost();
            headless.QuitRequested += Quit;
            host = headless;
        }
        Host = host;
        Audio = audio ?? SilentAudioDevice.Instance;
        Renderer = renderer;
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneLoading(World);
        World.AddDestroyListener(Routines);
        AudioSystem.Of(World).Device = Audio;
        Display.Follow(() => Host.ScreenSize);
        Drawer = new SceneDrawer();
        AddDrawSource(Drawer.Build);
        MakeCurrent();
    }

    /// <summary>The loop of the running game.</summary>
    public static GameLoop Current => current ?? throw new InvalidOperationException("no game loop is running");

    public static bool HasCurrent => current is not null;

    public World World { get; }
    public Clock Clock { get; }

    /// <summary>Turns the world's cameras and renderers into the frame's draw list.</summary>
    public SceneDrawer Drawer { get; }

    /// <summary>Where the window, tours and tests put what the player does.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>This frame's view of the input, built at the start of the frame.</summary>
    public InputState InputState { get; } = new();

    public IHost Host { get; }
    public IAudioDevice Audio { get; }

    /// <summary>Plays the draw list each frame; null runs the game without drawing.</summary>
    public IRenderer? Renderer { get; set; }

    public RoutineScheduler Routines { get; }
    public SceneLoading Scenes { get; }
    public FrameSystems Systems { get; } = new();

    /// <summary>The draw list of the last frame, rebuilt in the drawing stage.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>True while a frame runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The stage running now; meaningful while <see cref="InFrame"/>.</summary>
    public FrameStage Stage { get; private set; }

    /// <summary>Set once quitting was asked for; the loop stops after the frame in progress.</summary>
    public bool IsQuitting { get; private set; }

    public void Quit() => IsQuitting = true;

    /// <summary>Adds a builder that fills the draw list in the drawing stage (the scene drawer's Build).</summary>
    public void AddDrawSource(Action<DrawList> build) => drawSources.Add(build);

    public bool RemoveDrawSource(Action<DrawList> build) => drawSources.Remove(build);

    /// <summary>Makes this loop, its world and its clock the ones that new objects and callbacks see.</summary>
    public void MakeCurrent()
    {
        current = this;
        World.Current = World;
        Clock.Current = Clock;
    }

    /// <summary>Runs frames until quitting; a real clock keeps to its target frame rate between frames.</summary>
    public void Run(Action? beforeFrame = null, Action? afterFrame = null)
    {
        while (!IsQuitting && !disposed)
        {
            beforeFrame?.Invoke();
            RunFrame();
            afterFrame?.Invoke();
            Clock.WaitForNextFrame();
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Routines.StopAll();
        World.RemoveDestroyListener(Routines);
        if (current == this)
            current = null;
        Clock.ClearCurrent(Clock);
    }
}
