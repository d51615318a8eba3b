using Morwen.Engine.Scene;

namespace Morwen.Runtime.Battle.Paths;

/// <summary>
/// Cheapest-path search over a <see cref="Grid"/>, run at once on the main thread. One open heap sized to the
/// whole grid is made by the first search and reused.
/// </summary>
public sealed class PathFinding : Component
{
    // Costs of one straight and one diagonal step.
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;

    // Squared change of step direction below which two steps count as one straight run.
    private const float DirectionTolerance = 1e-10f;

    /// <summary>The grid searched.</summary>
    public Grid? heapGrid;

    private Heap<Node>? openHeap;
    private readonly List<Node> neighbours = new(8);

    // Numbers the searches, so a node's closed mark needs no clearing between them.
    private int searchNumber;

    /// <summary>
    /// Finds the corner points from the request's start to its end. A start and end on one node, or a target
    /// that cannot be reached, give an empty list and failure; the callback, when given, hears the result.
    /// </summary>
    public void FindPath(PathRequest request, Action<PathResult>? callback)
    {
        var points = new List<Vector3>();
        var success = false;
        var start = heapGrid?.NodeFromWorldPos(request.pathStart);
        var target = heapGrid?.NodeFromWorldPos(request.pathEnd);
        if (heapGrid is not null && start is not null && target is not null)
            success = Search(heapGrid, start, target, points);
        callback?.Invoke(new PathResult(points, success, request.callBack));
    }

    /// <summary>
    /// 14 for each diagonal and 10 for each straight step of the shortest grid walk between two nodes.
    /// </summary>
    public static int GetDistance(Node a, Node b)
    {
        var dx = Math.Abs(a.gridX - b.gridX);
        var dy = Math.Abs(a.gridY - b.gridY);
        var diagonal = Math.Min(dx, dy);
        return DiagonalCost * diagonal + StraightCost * (Math.Max(dx, dy) - diagonal);
    }

    private bool Search(Grid grid, Node start, Node target, List<Vector3> points)
    {
        // Made by the first search; made again only for a grid rebuilt larger.
        if (openHeap is null || openHeap.Capacity < grid.MaxSize)
            openHeap = new Heap<Node>(grid.MaxSize);
        openHeap.Clear();
        var closed = ++searchNumber;
        // Every search starts at cost 0, whatever the start node kept from the last one.
        start.gCost = 0;
        start.hCost = GetDistance(start, target);
        start.parent = start;
        openHeap.Add(start);
        while (openHeap.Count > 0)
        {
            var node = openHeap.RemoveFirst();
            node.closedIn = closed;
            if (node == target)
            {
                RetracePath(grid, start, target, points);
                return points.Count > 0;
            }
            grid.GetNeighbours(node, neighbours);
            foreach (var neighbour in neighbours)
            {
                if (!neighbour.walkable || neighbour.closedIn == closed)
                    continue;
                var cost = node.gCost + GetDistance(node, neighbour) + neighbour.movementPenalty;
                var open = openHeap.Contains(neighbour);
                if (cost >= neighbour.gCost && open)
                    continue;
                neighbour.gCost = cost;
                neighbour.hCost = GetDistance(neighbour, target);
                neighbour.parent = node;
                if (open)
                    openHeap.UpdateItem(neighbour);
                else
                    openHeap.Add(neighbour);
            }
        }
        return false;
    }

    /// <summary>The nodes from the start (excluded) to the end in travel order, simplified to corner points.</summary>
    private static void RetracePath(Grid grid, Node start, Node end, List<Vector3> points)
    {
        var nodes = new List<Node>();
        for (var current = end; current != start && current is not null; current = current.parent)
            nodes.Add(current);
        nodes.Reverse();
        grid.SetPath(nodes);
        SimplifyPath(nodes, points);
    }

    /// <summary>The first step, every node after which the direction changes, and the target node.</summary>
    private static void SimplifyPath(List<Node> nodes, List<Vector3> points)
    {
        if (nodes.Count == 0)
            return;
        var previous = Vector2.Zero;
        for (var i = 0; i < nodes.Count - 1; i++)
        {
            var direction = new Vector2(nodes[i + 1].gridX - nodes[i].gridX, nodes[i + 1].gridY - nodes[i].gridY);
            if ((direction - previous).LengthSquared() >= DirectionTolerance)
                points.Add(nodes[i].worldPos);
            previous = direction;
        }
        points.Add(nodes[^1].worldPos);
    }
}
