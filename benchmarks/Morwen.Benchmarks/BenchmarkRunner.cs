using System.Globalization;
using Morwen.Engine.Timing;

namespace Morwen.Benchmarks;

/// <summary>Runs the figures whose names start with a prefix and prints one "name: number" line for each.</summary>
public static class BenchmarkRunner
{
    /// <summary>The shared random source's seed at the start of every figure.</summary>
    public const long FigureSeed = 1;

    /// <summary>Runs the matching figures (all of them for a null or empty prefix); returns how many ran.</summary>
    public static int Run(string? prefix, TextWriter output)
    {
        var registry = Discover();
        var ran = 0;
        foreach (var (name, measure) in registry.All)
        {
            if (!string.IsNullOrEmpty(prefix) && !name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            ran++;
            // Each figure starts from a fresh process, as it does when run alone: listeners, managers and
            // timers that an earlier figure left behind would otherwise be called and counted in this one.
            ProcessState.ResetAll(FigureSeed);
            double value;
            try
            {
                value = measure();
            }
            catch (FigureSkippedException skipped)
            {
                output.WriteLine($"# {name} skipped: {skipped.Message}");
                continue;
            }
            output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
        }
        return ran;
    }

    /// <summary>Every figure family of this assembly, in name order so the output is stable.</summary>
    public static FigureRegistry Discover()
    {
        var sources = new List<Type>();
        foreach (var type in typeof(BenchmarkRunner).Assembly.GetTypes())
            if (typeof(IFigureSource).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
                sources.Add(type);
        sources.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        var registry = new FigureRegistry();
        foreach (var type in sources)
            ((IFigureSource)Activator.CreateInstance(type)!).Register(registry);
        return registry;
    }
}
