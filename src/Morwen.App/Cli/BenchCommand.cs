using Morwen.App.Hosting;
using Morwen.Benchmarks;
using Morwen.Engine.Mathematics;

namespace Morwen.App.Cli;

/// <summary>Prints the speed and allocation figures; see the benchmark runner for what each one measures.</summary>
public static class BenchCommand
{
    private const int BattleWidth = 540;
    private const int BattleHeight = 1170;
    private const long BattleSeed = 1;

    public static int Run(string? prefix)
    {
        OfferStart();
        var figures = BenchmarkRunner.Run(prefix, Console.Out);
        if (figures > 0)
            return ExitCodes.Success;
        Console.Error.WriteLine($"{AppCommands.Name}: no figure starts with '{prefix}'");
        return ExitCodes.Usage;
    }

    // The start figure times whole headless sessions of the sample game, packed before the clock starts.
    private static void OfferStart()
    {
        string? gameDir = null;
        string? packDir = null;
        StartFigures.Prepare = () =>
        {
            gameDir = GameFolders.FindGame(null);
            packDir = GamePack.Ensure(gameDir, lastGoodWillDo: false);
        };
        StartFigures.Start = () =>
            new SessionRun(GameSession.Start(new RunSettings(), SessionKind.Headless, gameDir!, packDir!));
        // The battle's draw figures: the sample battle at a phone's size, on the off-screen (software) driver.
        DrawFigures.StartBattle = () =>
        {
            StartFigures.Prepare?.Invoke();
            var settings = new RunSettings { Size = new Vector2Int(BattleWidth, BattleHeight), Seed = BattleSeed };
            return new BattleBenchRun(GameSession.Start(settings, SessionKind.Headless, gameDir!, packDir!));
        };
        // The soak: an hour of game time played through the sample, with no renderer.
        SoakFigures.Start = () =>
        {
            StartFigures.Prepare?.Invoke();
            return new Soak.SoakRun(gameDir!, packDir!);
        };
    }

    private sealed class SessionRun(GameSession session) : IStartRun
    {
        public bool FirstViewShown => session.Boot.FirstViewUp;

        public void Frame() => session.Frame();

        public void Dispose() => session.Dispose();
    }
}
