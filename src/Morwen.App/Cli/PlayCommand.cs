/*
 * Starts the game either in a window or for a fixed number of headless frames, after checking the
 * options and bringing the pack up to date. A window run that finds no display hands over to
 * TourCommand and returns its exit code. Otherwise a session that runs to its end succeeds only if
 * no errors were logged.
 */
using Morwen.App.Hosting;
using Morwen.Desktop;

namespace Morwen.App.Cli;

/// <summary>The game itself: in a window, or headless for a given number of frames.</summary>
public static class PlayCommand
{
    /// <summary>Frames a headless run waits for the first view (ten seconds of game time) before it gives up.</summary>
    public const int FirstViewFrameLimit = 600;

    public sealed record Headless(bool Enabled, int Frames, string? Screenshot, string? Script = null);

    public static int Run(RunSettings settings, Headless headless)
    {
        // Checked for window runs too, so a caller must pass at least 1 even when Enabled is
        // false.
        if (headless.Frames < 1)
            throw new AppFailure("--frames takes a whole number of at least 1");
        if (headless.Script is not null && !headless.Enabled)
            throw new AppFailure("--script runs only with --headless");
        var gameDir = GameFolders.FindGame(settings.GameDir);
        // A headless run refuses to fall back on an older pack, so faulty sources fail it, whereas
        // a window may still open with the last good pack.
        if (headless.Enabled)
            return RunHeadless(settings, headless, gameDir, GamePack.Ensure(gameDir, lastGoodWillDo: false));
        var packDir = GamePack.Ensure(gameDir, lastGoodWillDo: true);
        GameSession session;
        try
        {
            session = GameSession.Start(settings, SessionKind.Window, gameDir, packDir);
        }
        catch (DesktopStartException e) when (e.Failure == DesktopStartFailure.NoDisplay)
        {
            var outDir = Path.Combine(Path.GetTempPath(), "morwen-tours");
            var tour = GameSettings.Read(gameDir).DefaultTour;
            Console.WriteLine($"No display, so the window cannot open; playing the tour '{tour}' off screen instead.");
            // The tour packs the game again without that fallback, so sources with faults end the
            // run here even if the window would have opened.
            return TourCommand.Run(settings with { GameDir = gameDir }, [tour], outDir);
        }
        using (session)
        using (new QuitOnSignals(session.Loop.Input))
            session.RunUntilClosed();
        return GameSession.ErrorsLogged == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static int RunHeadless(RunSettings settings, Headless headless, string gameDir, string packDir)
    {
        // Read before the session starts, so an unreadable script fails without booting the game.
        var script = headless.Script is null ? null : ScriptFile.Read(headless.Script);
        using var session = GameSession.Start(settings, SessionKind.Headless, gameDir, packDir);
        if (!session.FrameUntilFirstView(FirstViewFrameLimit))
            throw new AppFailure(
                $"the first view was not up after {FirstViewFrameLimit} frames; see {LogFiles.CurrentPath}"
            );
        // The script has already printed its error; returning here skips the counted frames and
        // the picture.
        if (script is not null && !script.Run())
            return ExitCodes.Failure;
        // Frames spent waiting for the first view are not counted: with Frames = 60, sixty more
        // run after it is up and the script is done.
        for (var i = 0; i < headless.Frames; i++)
            session.Frame();
        if (headless.Screenshot is not null)
        {
            var file = Path.GetFullPath(headless.Screenshot);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            session.Window.SaveScreenshot(file);
            Console.WriteLine($"picture: {file}");
        }
        var errors = GameSession.ErrorsLogged;
        if (errors > 0)
            Console.Error.WriteLine($"{AppCommands.Name}: {errors} error(s) logged; see {LogFiles.CurrentPath}");
        return errors == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }
}
