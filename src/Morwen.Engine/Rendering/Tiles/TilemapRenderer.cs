/*
 * Turns each tile of the map on the same object into one quad with its own Submit call. Bounds and
 * AddDraws both look the map up afresh, place tiles in local space through CellCenterLocal, then
 * apply the object's matrix. No geometry is kept between calls, so tile and cell size changes need
 * no notification here.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering.Tiles;

/// <summary>
/// Draws the <see cref="Tilemap"/> on its object: each tile's sprite with its pivot on the cell's centre, at
/// the sprite's own size. Tiles from one atlas draw as one batch.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    private Tilemap? Map => GetComponent<Tilemap>();

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (Map is not { TileCount: > 0 } map)
                return new Bounds(matrix.Translation, Vector3.Zero);
            // Inverted extremes let the first tile set both corners; the TileCount check
            // guarantees there is one.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var (cell, sprite) in map)
            {
                var centre = map.CellCenterLocal(cell);
                // The longer side, taken both ways, covers any pivot within 0..1: a 2 x 1 sprite
                // reaches 2 units.
                var reach = new Vector3(
                    MathF.Max(sprite.Size.X, sprite.Size.Y),
                    MathF.Max(sprite.Size.X, sprite.Size.Y),
                    0
                );
                min = Vector3.Min(min, centre - reach);
                max = Vector3.Max(max, centre + reach);
            }
            return Bounds.FromMinMax(min, max).Transform(matrix);
        }
    }

    protected internal override void AddDraws(DrawList list)
    {
        if (Map is not { TileCount: > 0 } map)
            return;
        var matrix = Transform.LocalToWorldMatrix;
        var color = (map.Color).ToColor32();
        var material = MaterialFor(0);
        foreach (var (cell, sprite) in map)
        {
            if (!EngineObject.IsAlive(sprite))
                continue;
            var size = sprite.Size;
            var local = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            // Cell offset first, so the object's rotation and scale also move the tile centres.
            var toWorld = Matrix4x4.CreateTranslation(map.CellCenterLocal(cell)) * matrix;
            var first = list.IndexCount;
            SpriteGeometry.AddSimple(list, sprite, new SpriteShape(local, false, false, toWorld, color));
            Submit(list, first, sprite.Texture, material);
        }
    }
}
