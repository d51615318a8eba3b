using Morwen.Engine.Scene;

namespace Morwen.Runtime.Battle.Paths;

/// <summary>
/// A square grid over a battle map, built once from the 2D colliders present when the component is created: a
/// node is blocked where an obstacle overlaps it, and every node carries a blurred movement penalty from the
/// terrain under it and from nearby obstacles. Later collider changes do not change it.
/// </summary>
public sealed partial class Grid : Component
{
    /// <summary>Draw the grid in an editor view; no effect in play.</summary>
    public bool IsDisplayGrid = true;
    public float displayerAlpha = 0.2f;

    /// <summary>Range of the blurred penalties, for the drawing.</summary>
    public int penaltyMin = int.MaxValue;
    public int penaltyMax = int.MinValue;
    public TerrainType[] Terrains = [];

    /// <summary>Layer mask of the colliders that block nodes.</summary>
    public int obstacleLayer;

    /// <summary>Layer mask of the colliders that give terrain penalties; the terrain masks join it at build.</summary>
    public int walkableLayer;

    /// <summary>Layer index to terrain penalty, built from <see cref="Terrains"/>.</summary>
    public Dictionary<int, int>? WalkableLayerWeight;

    /// <summary>Width and height of the grid in world units.</summary>
    public Vector2 gridWorldSize;

    /// <summary>Half the node size in world units.</summary>
    public float nodeRadius;

    /// <summary>The nodes, by [x, y].</summary>
    public Node[,]? grid;
    public float nodeDiameter;
    public int gridSizeX;
    public int gridSizeY;

    /// <summary>The last path found, for the drawing.</summary>
    public List<Node>? path;

    /// <summary>Blur extent in nodes.</summary>
    public int blurSize = 3;

    /// <summary>Penalty added to blocked nodes.</summary>
    public int obstacleProximityPenalty = 10;

    // Length of the terrain probe, in node radii.
    private const float TerrainProbeRadii = 0.5f;

    public int MaxSize => gridSizeX * gridSizeY;

    protected override void Awake()
    {
        if (grid is null)
            GreateGrid();
    }

    /// <summary>The terrain weights: each terrain's layer joins the walkable mask and maps to its penalty.</summary>
    public void Init()
    {
        if (Terrains.Length == 0 || WalkableLayerWeight is not null)
            return;
        WalkableLayerWeight = [];
        foreach (var terrain in Terrains)
        {
            // Masks are combined with or: adding them would set a wrong bit when a layer repeats.
            walkableLayer |= terrain.terrainMask;
            if (terrain.terrainMask == 0)
                continue;
            var layer = System.Numerics.BitOperations.Log2((uint)terrain.terrainMask);
            WalkableLayerWeight.TryAdd(layer, terrain.terrainPenalty);
        }
    }

    /// <summary>Builds the nodes from the colliders present now, then blurs their penalties.</summary>
    public void GreateGrid()
    {
        Init();
        nodeDiameter = nodeRadius * 2;
        gridSizeX = Math.Max(0, (int)MathF.Round(gridWorldSize.X / nodeDiameter));
        gridSizeY = Math.Max(0, (int)MathF.Round(gridWorldSize.Y / nodeDiameter));
        grid = new Node[gridSizeX, gridSizeY];
        var origin = Transform.Position;
        var bottomLeft = new Vector2(origin.X - gridWorldSize.X / 2, origin.Y - gridWorldSize.Y / 2);
        for (var x = 0; x < gridSizeX; x++)
        for (var y = 0; y < gridSizeY; y++)
        {
            var point = bottomLeft + new Vector2(x * nodeDiameter + nodeRadius, y * nodeDiameter + nodeRadius);
            var walkable = Engine.Physics.Physics2D.OverlapCircle(point, nodeRadius, obstacleLayer) is null;
            var penalty = TerrainPenalty(point);
            if (!walkable)
                penalty += obstacleProximityPenalty;
            grid[x, y] = new Node(walkable, new Vector3(point, origin.Z), x, y, penalty);
        }
        BlurPenaltyMap(blurSize);
    }

    /// <summary>Keeps the last path for the drawing.</summary>
    public void SetPath(List<Node> nodes) => path = nodes;

    private int TerrainPenalty(Vector2 point)
    {
        if (Terrains.Length == 0)
            return 0;
        var hit = Engine.Physics.Physics2D.Raycast(point, Vector2.UnitX, nodeRadius * TerrainProbeRadii, walkableLayer);
        if (!hit.Hit || WalkableLayerWeight is null)
            return 0;
        return WalkableLayerWeight.TryGetValue(hit.Collider!.SceneObject.Layer, out var weight) ? weight : 0;
    }
}
