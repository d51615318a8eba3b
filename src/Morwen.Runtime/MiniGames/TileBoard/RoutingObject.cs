using Morwen.Engine.Scene;

namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>One cell of the route search: its place on the board and the values of the search that last met it.</summary>
public class RoutingObject : Component
{
    /// <summary>Column of the cell.</summary>
    public int x;

    /// <summary>Row of the cell; row 0 is the top.</summary>
    public int y;

    /// <summary>Manhattan distance to the search's end.</summary>
    public int targetDistance;

    /// <summary>Distance to the cell the search reached it from: always 1.</summary>
    public int moveDistance;

    /// <summary>The sum the search orders its open cells by.</summary>
    public int moveSum;

    /// <summary>Whether the cell is walkable in the current search.</summary>
    public bool isCanMove;

    /// <summary>How the current search reached the cell.</summary>
    public Direction direction;
}
