using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

// Sprite masks. Per camera, the masks it sees are written into the stencil (each adds one where its shape is)
// just before the first renderer that needs them, and stay there while the renderers after it need the same
// masks, so masked renderers still batch. Before a renderer that needs other masks, or one that uses the
// stencil for something else (a canvas, a UI clip, a material with its own stencil test), and at the end of the
// camera, the written masks are taken out again by drawing them once more with a zeroing stencil.
public sealed partial class SceneDrawer
{
    private const byte AllBits = 0xFF;

    /// <summary>A mask's shape adds one to the stencil, saturating, and writes no colour.</summary>
    internal static readonly StencilState MaskWrite = new(
        StencilCompare.Always,
        0,
        StencilOperation.IncrementSaturate,
        AllBits,
        AllBits,
        false
    );

    /// <summary>The same shape zeroes the stencil again.</summary>
    internal static readonly StencilState MaskRelease = new(
        StencilCompare.Always,
        0,
        StencilOperation.Zero,
        AllBits,
        AllBits,
        false
    );

    /// <summary>Draws only where some mask added to the stencil.</summary>
    internal static readonly StencilState InsideMasks = new(
        StencilCompare.NotEqual,
        0,
        StencilOperation.Keep,
        AllBits,
        0
    );

    /// <summary>Draws only where no mask did.</summary>
    internal static readonly StencilState OutsideMasks = new(
        StencilCompare.Equal,
        0,
        StencilOperation.Keep,
        AllBits,
        0
    );

    private static Material? maskMaterial;

    private readonly List<SpriteMask> masks = [];
    private readonly List<SpriteMaskRange> cameraMasks = [];
    private readonly List<int> neededMasks = [];
    private readonly List<int> writtenMasks = [];

    /// <summary>The material every mask shape is drawn with: transparent texels are discarded.</summary>
    private static Material MaskMaterial =>
        maskMaterial is { IsDestroyed: false } m
            ? m
            : maskMaterial = new Material(BuiltInShaders.StencilMask) { Name = "Sprite mask" };

    /// <summary>The masks <paramref name="camera"/> sees, with their sorting ranges as positions.</summary>
    private void FindMasks(Camera camera)
    {
        cameraMasks.Clear();
        writtenMasks.Clear();
        foreach (var mask in masks)
        {
            if (!mask.HasShape || !camera.SeesLayer(mask.SceneObject.Layer) || !camera.IsVisible(mask.Bounds))
                continue;
            cameraMasks.Add(
                new SpriteMaskRange(
                    mask,
                    mask.UsesSortingRange,
                    SortingLayers.PositionOf(mask.BackSortingLayerName),
                    mask.BackSortingOrder,
                    SortingLayers.PositionOf(mask.FrontSortingLayerName),
                    mask.FrontSortingOrder
                )
            );
        }
    }

    /// <summary>
    /// Makes the stencil hold what the renderer needs and returns the test it draws with, if any. Layer and order
    /// are where the renderer sorts among everything else: its outermost sorting group's, if it is in one.
    /// </summary>
    private StencilState? PrepareMasks(DrawList list, Renderer renderer, IStencilClip? clip, int layer, int order)
    {
        var interaction = renderer.MaskInteraction;
        var takesMasks = interaction != MaskInteraction.None && clip is null && renderer.TakesStencilClip;
        if (!takesMasks)
        {
            if (writtenMasks.Count > 0 && UsesStencil(renderer, clip))
                ReleaseMasks(list);
            return null;
        }
        neededMasks.Clear();
        for (var i = 0; i < cameraMasks.Count; i++)
            if (cameraMasks[i].Reaches(layer, order))
                neededMasks.Add(i);
        if (!SameMasks())
        {
            ReleaseMasks(list);
            var material = MaskMaterial;
            foreach (var index in neededMasks)
            {
                cameraMasks[index].Mask.AddShape(list, material, MaskWrite);
                writtenMasks.Add(index);
            }
        }
        return interaction == MaskInteraction.VisibleInsideMask ? InsideMasks : OutsideMasks;
    }

    /// <summary>Takes every written mask out of the stencil again.</summary>
    private void ReleaseMasks(DrawList list)
    {
        var material = MaskMaterial;
        foreach (var index in writtenMasks)
            cameraMasks[index].Mask.AddShape(list, material, MaskRelease);
        writtenMasks.Clear();
    }

    private bool SameMasks()
    {
        if (neededMasks.Count != writtenMasks.Count)
            return false;
        for (var i = 0; i < neededMasks.Count; i++)
            if (neededMasks[i] != writtenMasks[i])
                return false;
        return true;
    }

    // Whether a renderer that ignores masks would be disturbed by the counts they leave in the stencil.
    private static bool UsesStencil(Renderer renderer, IStencilClip? clip)
    {
        if (clip is not null || !renderer.TakesStencilClip)
            return true;
        var count = Math.Max(renderer.MaterialCount, 1);
        for (var i = 0; i < count; i++)
            if (!renderer.MaterialFor(i).Stencil.IsDisabled)
                return true;
        return false;
    }
}
