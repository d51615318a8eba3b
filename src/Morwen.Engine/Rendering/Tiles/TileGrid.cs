using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering.Tiles;

/// <summary>
/// The cell layout that the tile maps below it share: cell (x, y) has its lower-left corner at
/// (x * width, y * height) in the grid object's local space.
/// </summary>
public sealed class TileGrid : Component
{
    /// <summary>Width and height of a cell in local units; zero or negative sides count as one.</summary>
    public Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = Vector2.One;

    /// <summary>Bumped whenever the layout changes, so colliders built on it notice.</summary>
    public int Version { get; private set; }

    /// <summary>The cell size in use, every side positive and finite.</summary>
    public Vector2 UsableCellSize => Usable(CellSize);

    public Vector3 CellToLocal(Vector2Int cell) => new(cell.X * UsableCellSize.X, cell.Y * UsableCellSize.Y, 0);

    /// <summary>The cell holding a point given in the grid's local space.</summary>
    public Vector2Int LocalToCell(Vector3 local)
    {
        var size = UsableCellSize;
        return new Vector2Int((int)MathF.Floor(local.X / size.X), (int)MathF.Floor(local.Y / size.Y));
    }

    internal static Vector2 Usable(Vector2 size) =>
        new(float.IsFinite(size.X) && size.X > 0 ? size.X : 1, float.IsFinite(size.Y) && size.Y > 0 ? size.Y : 1);
}
