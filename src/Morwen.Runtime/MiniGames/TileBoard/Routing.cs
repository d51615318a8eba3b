using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>
/// Greedy best-first search over a grid of cells by Manhattan distance to the end. Cells are never reopened, so a
/// route found is not always a shortest one; the board's walks are tuned to exactly these routes.
/// </summary>
public sealed class Routing
{
    private const string NotFoundMessage = "没有找到目标点";

    private static Routing? instance;

    public static Routing Instance => instance ??= new Routing();

    internal static void ForgetInstance() => instance = null;

    /// <summary>The move map of the last search, indexed [x, y].</summary>
    public RoutingObject?[,]? map;

    public readonly List<RoutingObject> open = [];
    public readonly List<RoutingObject> closed = [];

    /// <summary>The last route found: the cells from the first step to the end.</summary>
    public readonly List<RoutingObject> route = [];

    /// <summary>Searches a route from <paramref name="start"/> to <paramref name="end"/>; true when one was found.</summary>
    public bool IsRouting(RoutingObject start, RoutingObject end, RoutingObject?[,] mapArray)
    {
        open.Clear();
        closed.Clear();
        route.Clear();
        map = mapArray;
        Explore(start, end);
        return route.Count > 0;
    }

    public List<RoutingObject> GetRoute() => route;

    private void Explore(RoutingObject start, RoutingObject end)
    {
        var center = start;
        while (true)
        {
            closed.Add(center);
            open.Remove(center);
            if (center == end)
            {
                BuildRoute(start, end);
                return;
            }
            var rows = map!.GetLength(0);
            var columns = map.GetLength(1);
            if (center.y - 1 >= 0)
                Visit(center.x, center.y - 1, Direction.up, end);
            if (center.y + 1 < columns)
                Visit(center.x, center.y + 1, Direction.down, end);
            if (center.x - 1 >= 0)
                Visit(center.x - 1, center.y, Direction.left, end);
            if (center.x + 1 < rows)
                Visit(center.x + 1, center.y, Direction.right, end);
            if ((!end.isCanMove && closed.Contains(end)) || open.Count == 0)
            {
                Log.Info(NotFoundMessage);
                return;
            }
            center = open[0];
            for (var i = 1; i < open.Count; i++)
                if (open[i].moveSum < center.moveSum)
                    center = open[i];
        }
    }

    private void Visit(int x, int y, Direction direction, RoutingObject end)
    {
        var cell = map![x, y];
        if (cell is null || open.Contains(cell) || closed.Contains(cell))
            return;
        if (!cell.isCanMove)
        {
            closed.Add(cell);
            return;
        }
        cell.direction = direction;
        cell.moveDistance = 1;
        cell.targetDistance = Math.Abs(end.x - x) + Math.Abs(end.y - y);
        cell.moveSum = cell.moveDistance + cell.targetDistance;
        open.Add(cell);
    }

    private void BuildRoute(RoutingObject start, RoutingObject end)
    {
        var cell = end;
        while (true)
        {
            route.Add(cell);
            if (cell == start)
                break;
            var (x, y) = cell.direction switch
            {
                Direction.up => (cell.x, cell.y + 1),
                Direction.down => (cell.x, cell.y - 1),
                Direction.left => (cell.x + 1, cell.y),
                _ => (cell.x - 1, cell.y),
            };
            cell = map![x, y]!;
        }
        route.Reverse();
        route.RemoveAt(0);
    }
}
