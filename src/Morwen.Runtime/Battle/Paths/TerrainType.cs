namespace Morwen.Runtime.Battle.Paths;

/// <summary>A terrain under the grid and the penalty of walking over it.</summary>
public sealed class TerrainType
{
    /// <summary>Penalty of the nodes over this terrain.</summary>
    public int terrainPenalty;

    /// <summary>Layer mask of the terrain's layer; one layer a terrain.</summary>
    public int terrainMask;
}
