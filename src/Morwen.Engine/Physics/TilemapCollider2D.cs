/*
 * Gives 2D queries a world-space quad for each tile of a tilemap. Build records the map and grid
 * versions it used, and SourceChanged compares them with the current ones to detect edits.
 */
using Morwen.Engine.Rendering.Tiles;

namespace Morwen.Engine.Physics;

/// <summary>One box for each tile of the <see cref="Tilemap"/> on its object, filling the tile's cell.</summary>
public sealed class TilemapCollider2D : Collider2D
{
    /// <summary>
    /// -1 also stands for a missing map, so a collider without one reports no change.
    /// </summary>
    private int builtTiles = -1;
    private int builtGrid = -1;

    private protected override bool SourceChanged()
    {
        var map = GetComponent<Tilemap>();
        var tiles = map?.Version ?? -1;
        var grid = map?.Grid?.Version ?? -1;
        return tiles != builtTiles || grid != builtGrid;
    }

    private protected override void Build(ColliderShape target, in Matrix4x4 toWorld)
    {
        var map = GetComponent<Tilemap>();
        // Recorded before the null return, so a removed map counts as changed only until the next
        // build.
        builtTiles = map?.Version ?? -1;
        builtGrid = map?.Grid?.Version ?? -1;
        if (map is null)
            return;
        var half = map.CellSize * 0.5f;
        foreach (var (cell, _) in map)
        {
            var centre = map.CellCenterLocal(cell);
            var c = new Vector2(centre.X, centre.Y);
            // A 1 by 1 cell centred at (2.5, 0.5) spans (2, 0) to (3, 1) before ToWorld.
            Span<Vector2> corners =
            [
                ToWorld(c + new Vector2(-half.X, -half.Y), toWorld),
                ToWorld(c + new Vector2(half.X, -half.Y), toWorld),
                ToWorld(c + new Vector2(half.X, half.Y), toWorld),
                ToWorld(c + new Vector2(-half.X, half.Y), toWorld),
            ];
            target.Add(corners, 0);
        }
    }
}
