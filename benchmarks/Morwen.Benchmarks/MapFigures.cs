using Morwen.Runtime.Core.Collections;

namespace Morwen.Benchmarks;

/// <summary>The map against the base library's dictionary, and the cost of a cursor walk.</summary>
public sealed class MapFigures : IFigureSource
{
    private const int KeyCount = 10_000;
    private const int LookupRepetitions = 400;
    private const int WalkRuns = 1_000;

    public void Register(FigureRegistry figures)
    {
        figures.Add("map.lookup_vs_dictionary", LookupVsDictionary);
        figures.Add("map.bytes_per_walk", BytesPerWalk);
    }

    /// <summary>Time of lookups of every key in the map over the same lookups in the dictionary.</summary>
    private static double LookupVsDictionary()
    {
        var keys = Keys();
        var map = new Map<int, int>();
        var dictionary = new Dictionary<int, int>();
        foreach (var key in keys)
        {
            map[key] = key;
            dictionary[key] = key;
        }
        long sink = 0;
        var dictionarySeconds = Measure.BestSeconds(
            () =>
            {
                foreach (var key in keys)
                    sink += dictionary[key];
            },
            LookupRepetitions
        );
        var mapSeconds = Measure.BestSeconds(
            () =>
            {
                foreach (var key in keys)
                    sink += map[key];
            },
            LookupRepetitions
        );
        GC.KeepAlive(sink);
        return mapSeconds / dictionarySeconds;
    }

    private static double BytesPerWalk()
    {
        var map = new Map<int, object>();
        foreach (var key in Keys())
            map[key] = map;
        long sink = 0;
        return Measure.BytesPerRun(
            () =>
            {
                map.Begin();
                while (map.Next())
                    sink += map.Key;
            },
            WalkRuns
        );
    }

    /// <summary>Distinct keys in a fixed scattered order, so buckets and chains are not trivially sequential.</summary>
    private static int[] Keys()
    {
        var random = new Random(1234);
        var set = new HashSet<int>();
        while (set.Count < KeyCount)
            set.Add(random.Next(-1_000_000, 1_000_000));
        return [.. set];
    }
}
