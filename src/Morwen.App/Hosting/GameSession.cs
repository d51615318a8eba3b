using Morwen.App.Cli;
using Morwen.Desktop;
using Morwen.Desktop.Platform;
using Morwen.Desktop.Windowing;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Storage;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.App.Hosting;

/// <summary>
/// One run of the game: a fresh process state, the player folder and its log, the window (on screen or off),
/// the frame loop and the game booted from its pack through its root object, bundles and scripts. Everything is wired together here and nowhere else.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly SessionServers servers;

    private GameSession(
        GameLoop loop,
        DesktopWindow window,
        SessionKind kind,
        GameBoot boot,
        SessionServers servers,
        SimulationPanel panel
    )
    {
        this.servers = servers;
        Server = servers.Game;
        Panel = panel;
        Loop = loop;
        Window = window;
        Kind = kind;
        Boot = boot;
    }

    public GameLoop Loop { get; }
    public DesktopWindow Window { get; }
    public SessionKind Kind { get; }

    /// <summary>The game server of this session, local or named in the settings.</summary>
    public GameServerLink Server { get; }

    /// <summary>Where the simulated logins and payments ask the player.</summary>
    public SimulationPanel Panel { get; }

    /// <summary>Address of the local update server of this session; null when the settings name another.</summary>
    public string? UpdatesAddress => (servers.Updates as Morwen.LocalServers.UpdateServer)?.Address;

    /// <summary>The game's boot through its root object; tells when the first view is up.</summary>
    public GameBoot Boot { get; }

    /// <summary>Starts a session; throws <see cref="AppFailure"/> or <see cref="DesktopStartException"/> with one line.</summary>
    public static GameSession Start(RunSettings settings, SessionKind kind, string gameDir, string packDir)
    {
        var game = GameSettings.Read(gameDir);
        ProcessState.ResetAll(settings.Seed ?? Environment.TickCount64);
        if (settings.DataDir is not null)
            PlayerFolder.Override(Path.GetFullPath(settings.DataDir));
        LogFiles.Start(PlayerFolder.Ensure());
        LoadFonts();
        var headless = kind == SessionKind.Headless;
        var starting = SessionServers.StartAsync(game, settings.UpdateDir ?? UpdateSource.FolderFor(packDir));
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(
                new DesktopWindowOptions
                {
                    Size = settings.Size,
                    Offscreen = headless,
                    Audio = !headless,
                }
            );
        }
        catch
        {
            SessionServers.StopWhenStarted(starting);
            throw;
        }
        SessionServers? servers = null;
        try
        {
            servers = starting.GetAwaiter().GetResult();
            // The root object sets the frame rate when it boots; a stepped clock does not wait for it.
            var clock = headless ? Clock.Stepped() : Clock.Real();
            var loop = new GameLoop(clock, window.Host, window.AudioDevice, window.Renderer);
            window.QuitRequested += loop.Quit;
            ScreenEffectShaders.DeclareAll();
            BuiltInShaders.WarmUp(window.Renderer);
            AppComponents.Register();
            if (kind == SessionKind.Headless && !settings.AskConsent)
                GameBoot.GiveConsent();
            var panel = new SimulationPanel();
            DesktopPlatform.Give(window.Host, panel, game.Platform);
            var boot = GameBoot.Start(loop, game, packDir);
            LaunchScene.AttachPanel(boot.Core.SceneObject, panel);
            return new GameSession(loop, window, kind, boot, servers, panel);
        }
        catch
        {
            if (servers is null)
                SessionServers.StopWhenStarted(starting);
            else
                servers.Dispose();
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

    /// <summary>Runs frames until the first view is up; false when it is not up after <paramref name="frameLimit"/>.</summary>
    public bool FrameUntilFirstView(int frameLimit)
    {
        for (var i = 0; i < frameLimit && !Boot.FirstViewUp; i++)
            Frame();
        return Boot.FirstViewUp;
    }

    public void Dispose()
    {
        // The game leaves the server before the server stops, so a closing game reports no lost connection.
        Boot.Core.ClientAgent?.OnDestroy();
        Boot.Dispose();
        Loop.Dispose();
        Window.Dispose();
        servers.Dispose();
    }
}
