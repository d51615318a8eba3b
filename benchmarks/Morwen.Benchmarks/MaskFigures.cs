using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Benchmarks;

/// <summary>
/// What sprite masks cost: masked sprites from one atlas should still batch, with the masks written once and
/// taken out once, and building a masked frame should allocate nothing.
/// </summary>
public sealed class MaskFigures : IFigureSource
{
    private const int SpriteCount = 2000;
    private const int MaskCount = 4;
    private const int Seed = 2000;
    private const int AllocationRuns = 50;

    public void Register(FigureRegistry figures)
    {
        figures.Add("mask.calls_2000_masked_sprites", CallsFor2000MaskedSprites);
        figures.Add("mask.bytes_per_frame", BytesPerFrame);
    }

    /// <summary>Triangle draws of 2,000 sprites inside four masks, in mixed orders: mask writes and releases included.</summary>
    private static double CallsFor2000MaskedSprites() => InMaskedWorld(SpriteField.TriangleDraws);

    private static double BytesPerFrame() =>
        InMaskedWorld((drawer, list) => Measure.BytesPerRun(() => drawer.Build(list), AllocationRuns));

    private static double InMaskedWorld(Func<SceneDrawer, DrawList, double> measure)
    {
        var atlas = new Texture(1024, 1024) { Name = "atlas" };
        var hole = new Sprite("hole", atlas, new Rect(0, 0, 256, 256), new Vector2(0.5f, 0.5f), 64);
        var cell = new Sprite("cell", atlas, new Rect(256, 0, 64, 64), new Vector2(0.5f, 0.5f));
        return SpriteField.Measure(
            SpriteCount,
            Seed,
            world =>
            {
                for (var i = 0; i < MaskCount; i++)
                {
                    var mask = new SceneObject($"Mask {i}", world).AddComponent<SpriteMask>();
                    mask.Sprite = hole;
                    mask.Transform.Position = new Vector3(i * 2 - 3, i * 3 - 4, 0);
                }
            },
            (renderer, _) =>
            {
                renderer.Sprite = cell;
                renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
            },
            measure
        );
    }
}
