using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Something a camera draws: it sits on a sorting layer with an order in that layer (the same signed order
/// that sorting groups and canvases use), draws with its materials, and may override material properties
/// for its own draws only.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] materials = [];
    private Material? ownMaterial;
    private MaterialProperties? overrides;

    /// <summary>Name of the sorting layer; an unknown name sorts as "Default".</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order within the sorting layer; higher draws on top. Signed.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether sprite masks that reach this renderer show it only inside them, only outside, or not at all.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The first material, shared with every renderer that uses it.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0)
                materials = [value];
            else
                materials[0] = value;
        }
    }

    /// <summary>One material for each part of what is drawn (a mesh's sub-meshes); copied in and out.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. materials];
        set => materials = value is null ? [] : [.. value];
    }

    public int MaterialCount => materials.Length;

    /// <summary>
    /// This renderer's own copy of its first material, made on first read, so that edits to it change this
    /// renderer only. It is destroyed with the renderer.
    /// </summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null || ownMaterial.IsDestroyed || SharedMaterial != ownMaterial)
            {
                ownMaterial = new Material(MaterialFor(0));
                SharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
    }

    /// <summary>Property values that win over the materials' for this renderer's draws only.</summary>
    public MaterialProperties Overrides => overrides ??= new MaterialProperties();

    /// <summary>The overrides to draw with; none while the set is empty, so the draw can join a batch.</summary>
    protected MaterialProperties? ActiveOverrides => overrides is { Count: > 0 } ? overrides : null;

    /// <summary>The world-space box around what this renderer draws, used to skip what no camera sees.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// The material for part <paramref name="slot"/>: the one given for it, the last one given when there are
    /// fewer, and the built-in sprite material when none is alive.
    /// </summary>
    public Material MaterialFor(int slot)
    {
        if (materials.Length == 0)
            return BuiltInShaders.DefaultMaterial;
        var material = materials[Math.Min(slot, materials.Length - 1)];
        return EngineObject.IsAlive(material) ? material : BuiltInShaders.DefaultMaterial;
    }

    /// <summary>Whether <paramref name="camera"/> draws this renderer; a canvas belongs to its own camera.</summary>
    protected internal virtual bool IsDrawnBy(Camera camera) => true;

    /// <summary>
    /// True for what is drawn once over the whole window after every camera, in window pixels, rather than by
    /// the cameras (canvases over the screen).
    /// </summary>
    protected internal virtual bool DrawsOverScreen => false;

    /// <summary>Whether stencil clips above (UI masks) clip this renderer's draws; canvases mask their own.</summary>
    protected internal virtual bool TakesStencilClip => true;

    /// <summary>Whether the drawer fades this renderer's draws by the canvas groups above it; canvases fade their own.</summary>
    protected internal virtual bool TakesGroupFade => true;

    /// <summary>The stencil test of the clip or sprite masks around this renderer, set by the drawer.</summary>
    internal StencilState? ClipStencil { get; set; }

    /// <summary>Adds this renderer's vertices, indices and draws to the frame's list, in world space.</summary>
    protected internal abstract void AddDraws(DrawList list);

    /// <summary>Draws the indices added since <paramref name="firstIndex"/> with a material's state.</summary>
    protected void Submit(DrawList list, int firstIndex, Texture? texture, Material material) =>
        list.Draw(
            firstIndex,
            texture ?? material.MainTexture,
            material,
            ActiveOverrides,
            material.Blend,
            ClipStencil ?? material.Stencil
        );

    /// <summary>
    /// A clone gets its own copy of this renderer's own material rather than sharing it, since each renderer
    /// destroys its own material with itself.
    /// </summary>
    protected internal override void CopyTo(Component target, CloneMap map)
    {
        base.CopyTo(target, map);
        if (ownMaterial is not { IsDestroyed: false } || SharedMaterial != ownMaterial)
            return;
        var copy = (Renderer)target;
        copy.ownMaterial = new Material(ownMaterial);
        copy.SharedMaterial = copy.ownMaterial;
    }

    protected internal override void OnDestroy()
    {
        if (ownMaterial is not null)
            SceneObject.World.DestroyNow(ownMaterial);
        ownMaterial = null;
    }
}
