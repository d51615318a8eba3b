using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Benchmarks;

/// <summary>How well drawing batches: sprites packed in one atlas should cost only a handful of draw calls.</summary>
public sealed class DrawFigures : IFigureSource
{
    private const int SpriteCount = 2000;
    private const int AtlasSide = 1024;
    private const int CellPixels = 64;
    private const int Seed = 2000;

    public void Register(FigureRegistry figures) => figures.Add("draw.calls_2000_sprites", CallsFor2000Sprites);

    /// <summary>Triangle draws in one frame of 2,000 sprites cut from one atlas, in mixed orders and depths.</summary>
    private static double CallsFor2000Sprites()
    {
        var previous = World.HasCurrent ? World.Current : null;
        var world = new World();
        World.Current = world;
        Display.SetSize(1080, 1920);
        try
        {
            var camera = new SceneObject("Camera", world).AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSize = 10;
            var sprites = AtlasSprites();
            var random = new Random(Seed);
            for (var i = 0; i < SpriteCount; i++)
            {
                var obj = new SceneObject($"Sprite {i}", world);
                obj.Transform.Position = new Vector3(
                    random.NextSingle() * 10 - 5,
                    random.NextSingle() * 18 - 9,
                    random.NextSingle()
                );
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprites[random.Next(sprites.Length)];
                renderer.SortingOrder = random.Next(-3, 4);
                renderer.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            }
            var list = new DrawList();
            new SceneDrawer().Build(list);
            var calls = 0;
            foreach (var command in list.Commands)
                if (command.Kind == DrawCommandKind.Triangles)
                    calls++;
            return calls;
        }
        finally
        {
            Display.Reset();
            if (previous is not null)
                World.Current = previous;
        }
    }

    // Every cell of one atlas texture as its own sprite.
    private static Sprite[] AtlasSprites()
    {
        var atlas = new Texture(AtlasSide, AtlasSide) { Name = "atlas" };
        var perSide = AtlasSide / CellPixels;
        var sprites = new Sprite[perSide * perSide];
        for (var y = 0; y < perSide; y++)
        for (var x = 0; x < perSide; x++)
            sprites[y * perSide + x] = new Sprite(
                $"cell {x} {y}",
                atlas,
                new Rect(x * CellPixels, y * CellPixels, CellPixels, CellPixels),
                new Vector2(0.5f, 0.5f)
            );
        return sprites;
    }
}
