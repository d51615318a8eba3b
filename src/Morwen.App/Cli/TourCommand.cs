using Morwen.App.Hosting;
using Morwen.App.Tours;

namespace Morwen.App.Cli;

/// <summary>Plays tours off screen, each in a fresh player folder, and writes their pictures.</summary>
public static class TourCommand
{
    public const string ToursFolder = "tours";

    /// <summary>Tours play the same every time unless a seed is given.</summary>
    private const long DefaultSeed = 1;

    /// <summary>Tours whose names begin so play the consent panel instead of starting with consent given.</summary>
    public const string LaunchTourPrefix = "launch";

    public static int Run(RunSettings settings, IReadOnlyList<string> names, string outDir)
    {
        var gameDir = GameFolders.FindGame(settings.GameDir);
        var tours = Find(gameDir, names);
        var packDir = GamePack.Ensure(gameDir, lastGoodWillDo: false);
        outDir = Path.GetFullPath(outDir);
        Directory.CreateDirectory(outDir);
        var failed = 0;
        foreach (var tour in tours)
            failed += Play(settings, tour, gameDir, packDir, outDir) ? 0 : 1;
        if (failed > 0)
            Console.Error.WriteLine($"{AppCommands.Name}: {failed} of {tours.Count} tour(s) failed");
        else
            Console.WriteLine($"{tours.Count} tour(s) played; pictures in {outDir}");
        return failed == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static bool Play(RunSettings settings, Tour tour, string gameDir, string packDir, string outDir)
    {
        // Each tour starts as a new player would: an empty player folder of its own.
        var playerFolder = Path.Combine(Path.GetTempPath(), $"morwen-tour-{Guid.NewGuid():N}");
        // A launch tour plays a first start, consent panel and all; the others start with consent given.
        var fresh = settings with
        {
            DataDir = settings.DataDir ?? playerFolder,
            Seed = settings.Seed ?? DefaultSeed,
            AskConsent = tour.Name.StartsWith(LaunchTourPrefix, StringComparison.Ordinal),
        };
        // A tour that publishes updates gets an update server of its own; its first updates are out before it starts.
        using var updates = HasUpdates(tour)
            ? new TourUpdates(tour, gameDir, packDir, GameSettings.Read(gameDir).Launch.HeadCodePassword)
            : null;
        try
        {
            var first = 0;
            for (; first < tour.Steps.Count && tour.Steps[first].Kind == TourStepKind.Update; first++)
                TourPlayer.Publish(tour, tour.Steps[first], updates, address: null);
            if (updates is not null)
                fresh = fresh with { UpdateDir = updates.Folder };
            // A restart starts the game as the first start did, on the same player folder.
            GameSession Start(int line)
            {
                var session = GameSession.Start(fresh, SessionKind.Headless, gameDir, packDir);
                if (GameSession.ErrorsLogged == 0)
                    return session;
                session.Dispose();
                throw new TourFailedException(tour.File, line, "errors were logged while the game started");
            }
            using var player = new TourPlayer(Start(0), outDir, updates, Start);
            player.Play(tour, first);
            Console.WriteLine($"{tour.Name}: {player.Pictures.Count} picture(s)");
            return true;
        }
        catch (TourFailedException e)
        {
            Console.Error.WriteLine($"{tour.Name}: {e.Message}");
            return false;
        }
        finally
        {
            if (Directory.Exists(playerFolder))
                Directory.Delete(playerFolder, recursive: true);
        }
    }

    private static bool HasUpdates(Tour tour)
    {
        foreach (var step in tour.Steps)
            if (step.Kind == TourStepKind.Update)
                return true;
        return false;
    }

    /// <summary>Tours by name (in the game's tours/ folder) or by file; every tour of the game when none is named.</summary>
    public static List<Tour> Find(string gameDir, IReadOnlyList<string> names)
    {
        var folder = Path.Combine(gameDir, ToursFolder);
        var files = new List<string>();
        if (names.Count == 0)
        {
            if (Directory.Exists(folder))
                files.AddRange(Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal));
            if (files.Count == 0)
                throw new AppFailure($"the game has no tours in {folder}");
        }
        foreach (var name in names)
        {
            var file = File.Exists(name) ? Path.GetFullPath(name) : Path.Combine(folder, $"{name}.yaml");
            if (!File.Exists(file))
                throw new AppFailure($"no tour '{name}' (looked for {file})");
            files.Add(file);
        }
        return files.ConvertAll(TourReader.Read);
    }
}
