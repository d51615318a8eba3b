/*
 * Holds the list that figure sources fill through `Add` and the runner walks through `All`.
 */
namespace Morwen.Benchmarks;

/// <summary>Named figures in registration order; each measurement returns one number.</summary>
public sealed class FigureRegistry
{
    private readonly List<(string Name, Func<double> Measure)> figures = [];

    public IReadOnlyList<(string Name, Func<double> Measure)> All => figures;

    public void Add(string name, Func<double> measure)
    {
        // Names are compared exactly, case included; a duplicate throws before the list changes.
        foreach (var (existing, _) in figures)
            if (existing == name)
                throw new ArgumentException($"figure '{name}' is registered twice", nameof(name));
        figures.Add((name, measure));
    }
}
