using Morwen.App.Cli;
using Morwen.Desktop;
using Morwen.Desktop.Windowing;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Storage;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;

namespace Morwen.App.Hosting;

/// <summary>
/// One run of the game: a fresh process state, the player folder and its log, the window (on screen or off),
/// the frame loop and the game booted from its pack. Everything is wired together here and nowhere else.
/// </summary>
public sealed class GameSession : IDisposable
{
    private const int WindowFrameRate = 60;

    private GameSession(GameLoop loop, DesktopWindow window, SessionKind kind)
    {
        Loop = loop;
        Window = window;
        Kind = kind;
    }

    public GameLoop Loop { get; }
    public DesktopWindow Window { get; }
    public SessionKind Kind { get; }

    /// <summary>Starts a session; throws <see cref="AppFailure"/> or <see cref="DesktopStartException"/> with one line.</summary>
    public static GameSession Start(RunSettings settings, SessionKind kind, string packDir)
    {
        ProcessState.ResetAll(settings.Seed ?? Environment.TickCount64);
        if (settings.DataDir is not null)
            PlayerFolder.Override(Path.GetFullPath(settings.DataDir));
        LogFiles.Start(PlayerFolder.Ensure());
        LoadFonts();
        var headless = kind == SessionKind.Headless;
        var window = DesktopWindow.Open(
            new DesktopWindowOptions
            {
                Size = settings.Size,
                Offscreen = headless,
                Audio = !headless,
            }
        );
        try
        {
            var clock = headless ? Clock.Stepped() : Clock.Real();
            if (!headless)
                clock.TargetFrameRate = WindowFrameRate;
            var loop = new GameLoop(clock, window.Host, window.AudioDevice, window.Renderer);
            window.QuitRequested += loop.Quit;
            BuiltInShaders.WarmUp(window.Renderer);
            AppComponents.Register();
            SampleTitle.Boot(loop, packDir);
            return new GameSession(loop, window, kind);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    // Before the window opens: without a Chinese font the game cannot show its texts, so it says what to install.
    private static void LoadFonts()
    {
        try
        {
            _ = Font.Default;
        }
        catch (FontNotFoundException e)
        {
            throw new AppFailure(e.Message);
        }
    }

    /// <summary>Runs one frame and shows it.</summary>
    public void Frame()
    {
        Window.PumpEvents(Loop.Input);
        Loop.RunFrame();
    }

    /// <summary>Runs frames until the player closes the window.</summary>
    public void RunUntilClosed() =>
        Loop.Run(beforeFrame: () => Window.PumpEvents(Loop.Input), afterFrame: Window.Present);

    /// <summary>Errors logged in this session, for runs that fail on any unexpected error.</summary>
    public static int ErrorsLogged => Log.ErrorCount;

    public void Dispose()
    {
        Loop.Dispose();
        Window.Dispose();
    }
}
