using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering.Tiles;

/// <summary>
/// Sprites placed on the cells of the <see cref="TileGrid"/> on this object or above it (cells of one unit
/// when there is none). Templates author it as a palette of sprites and rows of characters, the top row
/// first: '0' to '9' and 'a' to 'z' pick palette entries 0 to 35, anything else leaves the cell empty.
/// Code sets single tiles. Drawing is by a <see cref="TilemapRenderer"/>, collision by a tile collider.
/// </summary>
public sealed class Tilemap : Component
{
    private const int LettersFrom = 10;

    private readonly Dictionary<Vector2Int, Sprite> tiles = [];
    private Sprite[] palette = [];
    private string[] rows = [];

    /// <summary>Sprites that the rows pick by index.</summary>
    public Sprite[] Palette
    {
        get => [.. palette];
        set
        {
            palette = value is null ? [] : [.. value];
            FillFromRows();
        }
    }

    /// <summary>One string a row, top row first; the bottom row is y = 0 and each row starts at x = 0.</summary>
    public string[] Rows
    {
        get => [.. rows];
        set
        {
            rows = value is null ? [] : [.. value];
            FillFromRows();
        }
    }

    /// <summary>Tints every tile.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Bumped on every change of the tiles.</summary>
    public int Version { get; private set; }

    public int TileCount => tiles.Count;

    /// <summary>The tiles and their cells; enumerate without allocating.</summary>
    public Dictionary<Vector2Int, Sprite>.Enumerator GetEnumerator() => tiles.GetEnumerator();

    public TileGrid? Grid => SceneObject.GetComponentInParent<TileGrid>();

    public Vector2 CellSize => Grid?.UsableCellSize ?? Vector2.One;

    /// <summary>Puts a sprite on a cell; null empties it.</summary>
    public void SetTile(Vector2Int cell, Sprite? sprite)
    {
        if (sprite is null)
        {
            if (tiles.Remove(cell))
                Version++;
            return;
        }
        tiles[cell] = sprite;
        Version++;
    }

    public Sprite? GetTile(Vector2Int cell) => tiles.GetValueOrDefault(cell);

    public bool HasTile(Vector2Int cell) => tiles.ContainsKey(cell);

    public void ClearAllTiles()
    {
        tiles.Clear();
        Version++;
    }

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 CellCenterToWorld(Vector2Int cell) => Transform.TransformPoint(CellCenterLocal(cell));

    /// <summary>The cell under a world point.</summary>
    public Vector2Int WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var size = CellSize;
        return new Vector2Int((int)MathF.Floor(local.X / size.X), (int)MathF.Floor(local.Y / size.Y));
    }

    internal Vector3 CellCenterLocal(Vector2Int cell)
    {
        var size = CellSize;
        return new Vector3((cell.X + 0.5f) * size.X, (cell.Y + 0.5f) * size.Y, 0);
    }

    private void FillFromRows()
    {
        tiles.Clear();
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r] ?? "";
            var y = rows.Length - 1 - r;
            for (var x = 0; x < row.Length; x++)
                if (
                    PaletteIndex(row[x]) is var index and >= 0
                    && index < palette.Length
                    && palette[index] is { } sprite
                )
                    tiles[new Vector2Int(x, y)] = sprite;
        }
        Version++;
    }

    private static int PaletteIndex(char c) =>
        c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'z' => c - 'a' + LettersFrom,
            _ => -1,
        };
}
