/*
 * Checks that a tilemap turns rows of text into tiles, and that its renderer and collider agree
 * with its cells. Build makes the map that the tests share in form: a grid object with the map on
 * a child object, so the grid's cell size sets where tiles lie in the world. The tests read the
 * map directly, through the draw list after a game step, or through physics queries without one.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Tiles;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Physics;

public class TilemapTests
{
    private const float Tolerance = 1e-4f;

    // A grid of 2 x 1 cells; a map of two sprites from one atlas, written as rows.
    private static (Tilemap Map, Sprite Grass, Sprite Rock) Build(TestGame game)
    {
        var atlas = new Texture(200, 100) { Name = "atlas" };
        var grass = new Sprite("grass", atlas, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        var rock = new Sprite("rock", atlas, new Rect(100, 0, 100, 100), new Vector2(0.5f, 0.5f));
        var grid = game.Create<TileGrid>("Grid");
        grid.CellSize = new Vector2(2, 1);
        var layer = game.Create("Ground");
        layer.Transform.SetParent(grid.Transform);
        var map = layer.AddComponent<Tilemap>();
        map.Palette = [grass, rock];
        // A digit is an index into the palette and a dot leaves the cell empty. The last row is y
        // = 0, so "1.1" puts rock at (0, 1) and (2, 1) with a gap at (1, 1).
        map.Rows = ["1.1", "000"];
        return (map, grass, rock);
    }

    [Fact]
    public void Rows_place_palette_sprites_with_the_top_row_first()
    {
        using var game = TestGame.Start();
        var (map, grass, rock) = Build(game);

        Assert.Equal(5, map.TileCount);
        Assert.Same(grass, map.GetTile(new Vector2Int(1, 0)));
        Assert.Same(rock, map.GetTile(new Vector2Int(2, 1)));
        Assert.False(map.HasTile(new Vector2Int(1, 1)));
        // With cells of 2 x 1, cell (2, 1) starts at (4, 1) and its centre is half a cell further,
        // at (5, 1.5).
        Assert.Equal(new Vector3(5, 1.5f, 0), map.CellCenterToWorld(new Vector2Int(2, 1)));
        Assert.Equal(new Vector2Int(2, 1), map.WorldToCell(new Vector3(5.9f, 1.1f, 0)));
    }

    [Fact]
    public void The_renderer_draws_every_tile_at_its_cell_centre_in_one_batch()
    {
        using var game = TestGame.Start();
        var (map, _, _) = Build(game);
        map.SceneObject.AddComponent<TilemapRenderer>();
        var camera = game.Create<Camera>("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);

        game.Step();

        // A single draw is possible because both sprites lie on the same atlas texture. Its
        // indices are two triangles for each of the five tiles.
        var draw = Assert.Single(game.Loop.DrawList.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles);
        Assert.Equal(5 * 6, draw.IndexCount);
        var centres = new List<Vector2>();
        var v = game.Loop.DrawList.Vertices;
        // A tile takes four vertices in a row, and the first and third are opposite corners, so
        // their average is the centre. Rounding lets the centres be compared exactly.
        for (var i = 0; i < v.Length; i += 4)
        {
            var c = (v[i].Position + v[i + 2].Position) * 0.5f;
            centres.Add(new Vector2(MathF.Round(c.X, 3), MathF.Round(c.Y, 3)));
        }
        Assert.Contains(new Vector2(1, 0.5f), centres);
        Assert.Contains(new Vector2(5, 1.5f), centres);
    }

    [Fact]
    public void The_collider_fills_each_tile_cell_and_follows_tile_and_grid_changes()
    {
        using var game = TestGame.Start();
        var (map, grass, _) = Build(game);
        var collider = map.SceneObject.AddComponent<TilemapCollider2D>();

        // Cell (1, 0) spans x 2 to 4, so this probe near its corner shows that the collider fills
        // the whole cell and not just the middle.
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(3.9f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 1.5f)));
        // The ray drops through the gap at (1, 1) and lands on the top of the bottom row.
        var hit = Physics2D.Raycast(new Vector2(3, 5), -Vector2.UnitY);
        Assert.Equal(1, hit.Point.Y, Tolerance);

        map.SetTile(new Vector2Int(1, 1), grass);
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(3, 1.5f)));
        // Narrower cells shrink the map to x 0 to 3, so x = 3.5, formerly in cell (1, 0), is now
        // outside.
        map.Grid!.CellSize = new Vector2(1, 1);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        map.ClearAllTiles();
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }
}
