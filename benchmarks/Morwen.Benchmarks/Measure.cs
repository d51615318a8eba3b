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

    /// <summary>Fastest of several rounds of <paramref name="repetitions"/> runs, in seconds.</summary>
    public static double BestSeconds(Action action, int repetitions)
    {
        action();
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
