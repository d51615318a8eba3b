using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>The board's cells for the route search and the set of blocked ones.</summary>
public sealed class GridManager : Component
{
    private const int DefaultCount = 9;

    public static GridManager? Instance { get; private set; }

    internal static void ForgetInstance() => Instance = null;

    /// <summary>Cells along x: the board's width.</summary>
    public int mapRowCount = DefaultCount;

    /// <summary>Cells along y: the board's height.</summary>
    public int mapColumnCount = DefaultCount;

    /// <summary>The registered cells, indexed [x, y].</summary>
    public RoutingObject?[,] GridArray = new RoutingObject?[0, 0];

    /// <summary>The move map handed to the search, indexed [x, y].</summary>
    public RoutingObject?[,] array = new RoutingObject?[0, 0];

    public readonly List<RoutingObject> OccupyGridList = [];

    /// <summary>The last route found.</summary>
    public List<RoutingObject> routeList = [];

    /// <summary>The start cell while a search runs.</summary>
    public RoutingObject? selectGrid;

    protected override void Awake()
    {
        Instance = this;
        Allocate();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void SetGridArray(RoutingObject go, int x, int y)
    {
        // The counts may be set after creation; the arrays follow them.
        if (GridArray.GetLength(0) != mapRowCount || GridArray.GetLength(1) != mapColumnCount)
            Allocate();
        if (x >= 0 && y >= 0 && x < mapRowCount && y < mapColumnCount)
            GridArray[x, y] = go;
    }

    public RoutingObject? GetGridArray(int x, int y) =>
        x >= 0 && y >= 0 && x < GridArray.GetLength(0) && y < GridArray.GetLength(1) ? GridArray[x, y] : null;

    /// <summary>Marks every registered cell walkable unless it is blocked, and returns the move map.</summary>
    public RoutingObject?[,] GetMoveMap()
    {
        for (var x = 0; x < GridArray.GetLength(0); x++)
        for (var y = 0; y < GridArray.GetLength(1); y++)
        {
            var cell = GridArray[x, y];
            if (cell is not null)
                cell.isCanMove = !OccupyGridList.Contains(cell);
            array[x, y] = cell;
        }
        return array;
    }

    /// <summary>Searches a route between two cells; true when one was found, and then it is in <see cref="routeList"/>.</summary>
    public bool OnFindGrid(RoutingObject startObj, RoutingObject endObj)
    {
        selectGrid = startObj;
        var found = Routing.Instance.IsRouting(startObj, endObj, GetMoveMap());
        if (found)
            routeList = Routing.Instance.GetRoute();
        selectGrid = null;
        return found;
    }

    /// <summary>Blocks the cell, or frees it when it was blocked.</summary>
    public void AddOccupyGridList(RoutingObject go)
    {
        Log.Info("加入或移除障碍物");
        if (!OccupyGridList.Remove(go))
            OccupyGridList.Add(go);
    }

    public void ClearFun()
    {
        Log.Info("清空所有格子的状态...");
        selectGrid = null;
        OccupyGridList.Clear();
    }

    private void Allocate()
    {
        var rows = Math.Max(0, mapRowCount);
        var columns = Math.Max(0, mapColumnCount);
        GridArray = new RoutingObject?[rows, columns];
        array = new RoutingObject?[rows, columns];
    }
}
