namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>How a route search reached a cell from its neighbour; rows grow downwards.</summary>
public enum Direction
{
    /// <summary>The cell lies at y - 1 of the one it was reached from.</summary>
    up = 0,

    /// <summary>The cell lies at y + 1.</summary>
    down = 1,

    /// <summary>The cell lies at x - 1.</summary>
    left = 2,

    /// <summary>The cell lies at x + 1.</summary>
    right = 3,
}
