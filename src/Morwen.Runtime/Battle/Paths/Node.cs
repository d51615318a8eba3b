namespace Morwen.Runtime.Battle.Paths;

/// <summary>
/// One square of a <see cref="Grid"/>. Costs, parent and heap slot stay from one search to the next; each
/// search overwrites what it uses.
/// </summary>
public sealed class Node(bool walkable, Vector3 worldPos, int gridX, int gridY, int penalty) : IHeapItem<Node>
{
    public bool walkable = walkable;
    public Vector3 worldPos = worldPos;
    public int gridX = gridX;
    public int gridY = gridY;
    public int movementPenalty = penalty;

    /// <summary>Cost from the search's start.</summary>
    public int gCost;

    /// <summary>Estimated cost to the search's target.</summary>
    public int hCost;
    public Node? parent;

    /// <summary>The search that closed this node; a closed set without allocation.</summary>
    internal int closedIn;

    public int fCost => gCost + hCost;

    public int HeapIndex { get; set; }

    /// <summary>The lower total cost ranks higher; on a tie the lower estimate does.</summary>
    public int CompareTo(Node? other)
    {
        if (other is null)
            return 1;
        var compare = fCost.CompareTo(other.fCost);
        if (compare == 0)
            compare = hCost.CompareTo(other.hCost);
        return -compare;
    }
}
