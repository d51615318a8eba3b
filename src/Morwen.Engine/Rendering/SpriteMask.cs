using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// A sprite whose opaque pixels (texture alpha at or above <see cref="AlphaCutoff"/>) form a mask in the world.
/// It is never seen itself: renderers set to <see cref="MaskInteraction.VisibleInsideMask"/> or
/// <see cref="MaskInteraction.VisibleOutsideMask"/> show only inside or only outside the masks that reach them.
/// A mask reaches every such renderer its camera draws, or with <see cref="UsesSortingRange"/> only those that
/// sort after its back position and no later than its front one. Masks that reach a renderer add up.
/// </summary>
public sealed class SpriteMask : Component
{
    private float alphaCutoff = BuiltInShaders.DefaultCutoff;
    private MaterialProperties? cutoffOverride;

    public Sprite? Sprite { get; set; }

    /// <summary>0..1: texture alpha below which a pixel is not part of the mask.</summary>
    public float AlphaCutoff
    {
        get => alphaCutoff;
        set
        {
            alphaCutoff = float.IsNaN(value) ? BuiltInShaders.DefaultCutoff : Math.Clamp(value, 0f, 1f);
            if (alphaCutoff == BuiltInShaders.DefaultCutoff && cutoffOverride is null)
                return;
            cutoffOverride ??= new MaterialProperties();
            cutoffOverride.SetFloat(BuiltInShaders.CutoffProperty, alphaCutoff);
        }
    }

    /// <summary>False (the default): the mask reaches renderers on every layer and order.</summary>
    public bool UsesSortingRange { get; set; }

    /// <summary>The last sorting position the mask reaches (inclusive).</summary>
    public string FrontSortingLayerName { get; set; } = SortingLayers.Default;

    public int FrontSortingOrder { get; set; }

    /// <summary>The sorting position just behind the first one the mask reaches (exclusive).</summary>
    public string BackSortingLayerName { get; set; } = SortingLayers.Default;

    public int BackSortingOrder { get; set; }

    /// <summary>The world-space box around the mask's sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            var local = LocalRect();
            var box = Bounds.FromMinMax(new Vector3(local.Min, 0), new Vector3(local.Max, 0));
            return box.Transform(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Whether there is a shape to draw.</summary>
    internal bool HasShape => EngineObject.IsAlive(Sprite);

    /// <summary>Draws the mask's shape with the given stencil state and no colour.</summary>
    internal void AddShape(DrawList list, Material material, StencilState stencil)
    {
        var sprite = Sprite!;
        var first = list.IndexCount;
        var shape = new SpriteShape(LocalRect(), false, false, Transform.LocalToWorldMatrix, Color.White.ToColor32());
        SpriteGeometry.AddSimple(list, sprite, shape);
        var overrides = alphaCutoff == BuiltInShaders.DefaultCutoff ? null : cutoffOverride;
        list.Draw(first, sprite.Texture, material, overrides, material.Blend, stencil);
    }

    // The sprite's rectangle in local units, placed so that the pivot is at the origin.
    private Rect LocalRect()
    {
        if (Sprite is not { } sprite)
            return default;
        var size = sprite.Size;
        return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
    }
}
