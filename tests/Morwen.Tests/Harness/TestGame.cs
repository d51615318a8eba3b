using Morwen.Engine.Diagnostics;
using Morwen.Engine.Input;
using Morwen.Engine.Platform;
using Morwen.Engine.Scene;
using Morwen.Engine.Storage;
using Morwen.Engine.Timing;

namespace Morwen.Tests.Harness;

/// <summary>
/// A fresh game for one test: every process-wide state reset, a world on a hand-stepped clock, a headless host,
/// a player folder of its own, and the log captured.
/// <code>using var game = TestGame.Start(); game.Step(); game.Step(0.5f);</code>
/// </summary>
public sealed class TestGame : IDisposable
{
    public const long DefaultSeed = 1;

    /// <summary>The most frames <see cref="StepUntil"/> runs before it gives up.</summary>
    public const int DefaultFrameLimit = 600;

    private TestGame(long seed, float step, IRealTimeSource? realTime)
    {
        ProcessState.ResetAll(seed);
        PlayerFolderPath = Path.Join(Path.GetTempPath(), "morwen-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PlayerFolderPath);
        PlayerFolder.Override(PlayerFolderPath);
        Log.AddSink(Logged);
        Loop = new GameLoop(Clock.Stepped(step, realTime));
    }

    /// <summary>Resets the process and boots a game whose frames last <paramref name="step"/> seconds.</summary>
    public static TestGame Start(
        long seed = DefaultSeed,
        float step = Clock.DefaultStep,
        IRealTimeSource? realTime = null
    ) => new(seed, step, realTime);

    public GameLoop Loop { get; }
    public World World => Loop.World;
    public Clock Clock => Loop.Clock;
    public HeadlessHost Host => (HeadlessHost)Loop.Host;
    public InputState Input => Loop.InputState;
    public RoutineScheduler Routines => Loop.Routines;
    public SceneLoading Scenes => Loop.Scenes;
    public LogCapture Logged { get; } = new();

    /// <summary>A temporary player folder, deleted with the game.</summary>
    public string PlayerFolderPath { get; }

    /// <summary>One frame of the clock's step.</summary>
    public void Step() => Loop.RunFrame();

    /// <summary>Frames of the clock's step until at least <paramref name="seconds"/> have passed; one at least.</summary>
    public void Step(float seconds)
    {
        var passed = 0.0;
        do
        {
            Loop.RunFrame();
            passed += Clock.UnscaledDeltaTime;
        } while (passed < seconds - 1e-6);
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame();
    }

    /// <summary>One frame that lasts <paramref name="frameSeconds"/>.</summary>
    public void StepFrame(float frameSeconds) => Loop.RunFrame(frameSeconds);

    /// <summary>Steps until the condition holds (checked before each frame); false when the limit came first.</summary>
    public bool StepUntil(Func<bool> condition, int frameLimit = DefaultFrameLimit)
    {
        for (var i = 0; i < frameLimit; i++)
        {
            if (condition())
                return true;
            Loop.RunFrame();
        }
        return condition();
    }

    public SceneObject Create(string name = "Test Object") => new(name, World);

    public T Create<T>(string name = "Test Object")
        where T : Component, new() => Create(name).AddComponent<T>();

    public void Enqueue(in InputEvent e) => Loop.Input.Enqueue(e);

    /// <summary>A press and a release at one place, both seen by the next frame.</summary>
    public void Click(Vector2 position, int pointer = 0)
    {
        Enqueue(InputEvent.Down(position, pointer));
        Enqueue(InputEvent.Up(position, pointer));
    }

    /// <summary>A key going down and up, both seen by the next frame.</summary>
    public void Press(Key key)
    {
        Enqueue(InputEvent.KeyPress(key));
        Enqueue(InputEvent.KeyRelease(key));
    }

    public void Type(string text) => Enqueue(InputEvent.Typed(text));

    public void Focus(bool gained) =>
        Enqueue(new InputEvent(gained ? InputEventKind.FocusGained : InputEventKind.FocusLost));

    /// <summary>Fails the test when an error was logged.</summary>
    public void AssertNoErrors()
    {
        var errors = Logged.Errors;
        Assert.True(errors.Count == 0, "errors logged: " + string.Join(" | ", errors));
    }

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        ProcessState.ResetAll(DefaultSeed);
        try
        {
            Directory.Delete(PlayerFolderPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a background task; the system's temporary folder takes care of it.
        }
    }
}
