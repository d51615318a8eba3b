namespace Morwen.Runtime.Battle.Paths;

// Points to nodes, and the neighbours of a node.
public sealed partial class Grid
{
    /// <summary>
    /// The node under a world point, measured from the grid's own position; points outside map to the nearest
    /// border node. Null only before the grid is built or when it has no nodes.
    /// </summary>
    public Node? NodeFromWorldPos(Vector3 worldPos)
    {
        if (grid is null || gridSizeX == 0 || gridSizeY == 0)
            return null;
        var origin = Transform.Position;
        var percentX = Math.Clamp((worldPos.X - origin.X + gridWorldSize.X / 2) / gridWorldSize.X, 0f, 1f);
        var percentY = Math.Clamp((worldPos.Y - origin.Y + gridWorldSize.Y / 2) / gridWorldSize.Y, 0f, 1f);
        var x = (int)MathF.Round((gridSizeX - 1) * percentX);
        var y = (int)MathF.Round((gridSizeY - 1) * percentY);
        return grid[x, y];
    }

    /// <summary>The up to eight surrounding nodes, by x offset then y offset; diagonals are always allowed.</summary>
    public List<Node> GetNeighbours(Node node)
    {
        var neighbours = new List<Node>(8);
        GetNeighbours(node, neighbours);
        return neighbours;
    }

    /// <summary>Fills <paramref name="neighbours"/> (emptied first) with the nodes around <paramref name="node"/>.</summary>
    public void GetNeighbours(Node node, List<Node> neighbours)
    {
        neighbours.Clear();
        if (grid is null)
            return;
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        {
            if (dx == 0 && dy == 0)
                continue;
            var x = node.gridX + dx;
            var y = node.gridY + dy;
            if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY)
                neighbours.Add(grid[x, y]);
        }
    }
}
