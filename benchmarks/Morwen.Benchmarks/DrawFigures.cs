using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Benchmarks;

/// <summary>How well drawing batches: sprites packed in one atlas should cost only a handful of draw calls.</summary>
public sealed partial class DrawFigures : IFigureSource
{
    private const int SpriteCount = 2000;
    private const int AtlasSide = 1024;
    private const int CellPixels = 64;
    private const int Seed = 2000;

    public void Register(FigureRegistry figures)
    {
        figures.Add("draw.calls_2000_sprites", CallsFor2000Sprites);
        RegisterBattle(figures);
    }

    /// <summary>Triangle draws in one frame of 2,000 sprites cut from one atlas, in mixed orders and depths.</summary>
    private static double CallsFor2000Sprites()
    {
        var sprites = AtlasSprites();
        return SpriteField.Measure(
            SpriteCount,
            Seed,
            static _ => { },
            (renderer, random) =>
            {
                renderer.Sprite = sprites[random.Next(sprites.Length)];
                renderer.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            },
            SpriteField.TriangleDraws
        );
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
