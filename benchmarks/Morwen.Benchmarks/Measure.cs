using System.Diagnostics;

namespace Morwen.Benchmarks;

/// <summary>Shared measuring helpers: warm up first, then repeat enough to rise above timer noise.</summary>
public static class Measure
{
    /// <summary>Rounds per timing; the fastest round counts, so a stray pause does not.</summary>
    public const int TimingRounds = 7;

    /// <summary>Bytes allocated on this thread by one run of <paramref name="action"/>, averaged.</summary>
    public static double BytesPerRun(Action action, int runs)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    /// <summary>
    /// Least time the action runs before it is timed: long enough for the runtime to finish compiling it at full
    /// optimisation, which waits until the process has been quiet for a moment. Without it a figure measured
    /// after others could time code still in its first, quick compilation.
    /// </summary>
    public const double WarmUpSeconds = 0.5;

    /// <summary>Fastest of several rounds of <paramref name="repetitions"/> runs, in seconds.</summary>
    public static double BestSeconds(Action action, int repetitions)
    {
        var warm = Stopwatch.StartNew();
        do action();
        while (warm.Elapsed.TotalSeconds < WarmUpSeconds);
        var best = double.MaxValue;
        for (var round = 0; round < TimingRounds; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < repetitions; i++)
                action();
            best = Math.Min(best, watch.Elapsed.TotalSeconds);
        }
        return best;
    }
}
