using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Paths;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Paths;

/// <summary>A grid of unit nodes with its path finder and request manager, over small obstacle boxes.</summary>
internal sealed class PathWorld
{
    // Smaller than a node, so a box blocks only the node it sits on.
    private const float ObstacleSide = 0.4f;

    public PathWorld(TestGame game, int width, int height, Vector2 position, params (int X, int Y)[] blocked)
    {
        Position = position;
        Width = width;
        Height = height;
        foreach (var (x, y) in blocked)
            Box(game, NodeCentre(x, y), Layers.Obstacle);
        var host = game.Create("Grid");
        host.SetActive(false);
        host.Transform.Position = new Vector3(position, 0);
        Grid = host.AddComponent<Grid>();
        Grid.gridWorldSize = new Vector2(width, height);
        Grid.nodeRadius = 0.5f;
        Grid.obstacleLayer = 1 << Layers.Obstacle;
        Grid.blurSize = 0;
        Finder = host.AddComponent<PathFinding>();
        Finder.heapGrid = Grid;
        host.AddComponent<PathRequestManager>();
    }

    public Grid Grid { get; }
    public PathFinding Finder { get; }
    public Vector2 Position { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Builds the grid from the colliders present now.</summary>
    public PathWorld Build()
    {
        Grid.SceneObject.SetActive(true);
        return this;
    }

    /// <summary>World centre of node [x, y].</summary>
    public Vector3 NodeCentre(int x, int y) =>
        new(Position.X - Width / 2f + x + 0.5f, Position.Y - Height / 2f + y + 0.5f, 0);

    /// <summary>Requests a path between two nodes through the manager and returns what the callback heard.</summary>
    public (List<Vector3> Points, bool Success) Request((int X, int Y) from, (int X, int Y) to)
    {
        (List<Vector3>, bool)? heard = null;
        PathRequestManager.RequestPath(
            new PathRequest(NodeCentre(from.X, from.Y), NodeCentre(to.X, to.Y), (points, ok) => heard = (points, ok))
        );
        Assert.True(heard.HasValue, "the request was not answered before it returned");
        return heard.Value;
    }

    public static BoxCollider2D Box(TestGame game, Vector3 centre, int layer, float side = ObstacleSide)
    {
        var box = game.Create<BoxCollider2D>("Box");
        box.Transform.Position = centre;
        box.Size = new Vector2(side, side);
        box.SceneObject.Layer = layer;
        return box;
    }
}
