using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Paths;

namespace Morwen.Benchmarks;

/// <summary>One grid search corner to corner over a large battle map with obstacles scattered on it.</summary>
public sealed class PathFigures : IFigureSource
{
    private const int Side = 100;
    private const int BlockedPercent = 20;
    private const int Repetitions = 50;
    private const int Seed = 4321;

    public void Register(FigureRegistry figures) => figures.Add("path.ms_100x100", MillisecondsCornerToCorner);

    /// <summary>Milliseconds of one search from node [0, 0] to node [99, 99] with a fifth of the nodes blocked.</summary>
    private static double MillisecondsCornerToCorner()
    {
        using var loop = new GameLoop(Clock.Stepped());
        var host = new Engine.Scene.SceneObject("Grid");
        host.SetActive(false);
        var grid = host.AddComponent<Grid>();
        grid.gridWorldSize = new Vector2(Side, Side);
        grid.nodeRadius = 0.5f;
        grid.blurSize = 0;
        var finder = host.AddComponent<PathFinding>();
        finder.heapGrid = grid;
        host.SetActive(true);
        BlockScattered(grid);
        var start = grid.grid![0, 0].worldPos;
        var end = grid.grid[Side - 1, Side - 1].worldPos;
        var found = false;
        var request = new PathRequest(start, end, null);
        void Search() => finder.FindPath(request, result => found = result.success);
        Search();
        if (!found)
            throw new InvalidOperationException("the scattered obstacles closed every way across the grid");
        return Measure.BestSeconds(Search, Repetitions) / Repetitions * 1000;
    }

    // A fifth of the nodes blocked at random, the two corners kept open; the same map on every run.
    private static void BlockScattered(Grid grid)
    {
        var random = new Random(Seed);
        var target = Side * Side * BlockedPercent / 100;
        var blocked = 0;
        while (blocked < target)
        {
            var node = grid.grid![random.Next(Side), random.Next(Side)];
            var corner = node.gridX + node.gridY is 0 or (Side - 1) * 2;
            if (corner || !node.walkable)
                continue;
            node.walkable = false;
            blocked++;
        }
    }
}
