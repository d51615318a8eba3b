using System.Diagnostics;
using System.Globalization;
using Morwen.Engine.Diagnostics;

namespace Morwen.Benchmarks;

/// <summary>
/// An hour of game time through the sample game, with no renderer: rounds of battles, windows and reconnects,
/// and restarts through the game's own update path. Memory is measured after full collections at the tenth
/// minute and at the end; what grows between them is what the game keeps but no longer needs. Sessions live in
/// the app, which hands over how to start one; without it the figures are not offered.
/// </summary>
public sealed class SoakFigures : IFigureSource
{
    /// <summary>Game minutes played; the environment may ask for fewer (or more) while a leak is hunted.</summary>
    public const double DefaultMinutes = 60;

    /// <summary>Names the game minutes to play instead of <see cref="DefaultMinutes"/>.</summary>
    public const string MinutesVariable = "MORWEN_SOAK_MINUTES";

    /// <summary>Game minute after which the first memory is measured.</summary>
    private const double BaselineMinute = 10;

    /// <summary>Restarts come this often, the first before the baseline so that one-time costs fall before it.</summary>
    private const double RestartEveryMinutes = 12;

    private const double FirstRestartMinute = 5;

    private const double SecondsPerMinute = 60;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Starts the session the soak plays.</summary>
    public static Func<ISoakRun>? Start { get; set; }

    // Every figure comes from the one soak; the first asked plays it.
    private static Dictionary<string, double>? results;

    private static readonly string[] Names =
    [
        "soak.errors",
        "soak.memory_growth_percent",
        "soak.minutes",
        "soak.real_minutes",
        "soak.rounds",
        "soak.battles",
        "soak.battles_won",
        "soak.windows",
        "soak.reconnects",
        "soak.restarts",
        "soak.mb_at_10_minutes",
        "soak.mb_at_end",
        "soak.managed_mb_at_10_minutes",
        "soak.managed_mb_at_end",
    ];

    public void Register(FigureRegistry figures)
    {
        if (Start is null)
            return;
        foreach (var name in Names)
            figures.Add(name, () => Results()[name]);
    }

    private static Dictionary<string, double> Results() => results ??= Play(Minutes());

    private static double Minutes()
    {
        var asked = Environment.GetEnvironmentVariable(MinutesVariable);
        return double.TryParse(asked, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0
            ? minutes
            : DefaultMinutes;
    }

    private static Dictionary<string, double> Play(double minutes)
    {
        var watch = Stopwatch.StartNew();
        var errorsBefore = Log.ErrorCount;
        using var run = Start!();
        var nextRestart = FirstRestartMinute;
        var rounds = 0;
        (double Held, double Managed)? baseline = null;
        while (run.GameSeconds < minutes * SecondsPerMinute)
        {
            run.PlayRound();
            rounds++;
            var minute = run.GameSeconds / SecondsPerMinute;
            if (minute >= nextRestart && minute < minutes)
            {
                run.Restart();
                nextRestart += RestartEveryMinutes;
            }
            if (baseline is null && minute >= BaselineMinute)
                baseline = Measure(run);
        }
        var end = Measure(run);
        var start = baseline ?? end;
        return new Dictionary<string, double>(StringComparer.Ordinal)
        {
            ["soak.errors"] = Log.ErrorCount - errorsBefore,
            ["soak.memory_growth_percent"] = (end.Held - start.Held) / start.Held * 100,
            ["soak.minutes"] = run.GameSeconds / SecondsPerMinute,
            ["soak.real_minutes"] = watch.Elapsed.TotalMinutes,
            ["soak.rounds"] = rounds,
            ["soak.battles"] = run.Battles,
            ["soak.battles_won"] = run.BattlesWon,
            ["soak.windows"] = run.Windows,
            ["soak.reconnects"] = run.Reconnects,
            ["soak.restarts"] = run.Restarts,
            ["soak.mb_at_10_minutes"] = start.Held / BytesPerMegabyte,
            ["soak.mb_at_end"] = end.Held / BytesPerMegabyte,
            ["soak.managed_mb_at_10_minutes"] = start.Managed / BytesPerMegabyte,
            ["soak.managed_mb_at_end"] = end.Managed / BytesPerMegabyte,
        };
    }

    /// <summary>Bytes the process holds and bytes of the managed heap, after the scripts' and a full collection.</summary>
    private static (double Held, double Managed) Measure(ISoakRun run)
    {
        run.CollectScripts();
        var held = ProcessMemory.BytesAfterFullCollection();
        return (held, GC.GetTotalMemory(forceFullCollection: false));
    }
}
