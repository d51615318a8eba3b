using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// A stencil mask: what lies below its object is drawn only where the graphic on its object draws, in that
/// graphic's shape, and is hit by the pointer only inside its rectangle. Masks nest up to
/// <see cref="StencilMaterials.MaxDepth"/> deep; plain renderers below a mask are clipped by it too.
/// </summary>
public sealed class Mask : Component, IRaycastFilter, IStencilClip
{
    // The masks from the outermost to this one while a clip is drawn around a plain renderer.
    private static readonly List<Mask> Chain = [];

    private bool warnedDepth;

    /// <summary>Whether the mask's own graphic shows, or only shapes the mask.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The graphic on the same object that gives the mask its shape.</summary>
    public Graphic? Graphic => SceneObject.GetComponent<Graphic>();

    internal bool HasGraphic => Graphic is { Enabled: true };

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        Transform is not UiRect rect || rect.ContainsScreenPoint(screenPoint, eventCamera);

    /// <summary>False, with one error, for a mask nested deeper than the stencil bits allow.</summary>
    internal bool CanMaskAt(int depth)
    {
        if (depth < StencilMaterials.MaxDepth)
            return true;
        if (!warnedDepth)
        {
            warnedDepth = true;
            Log.Error($"{this} is nested {depth} masks deep; masks clip only {StencilMaterials.MaxDepth} deep");
        }
        return false;
    }

    internal Material WriteMaterial(Material baseMaterial, int depth) => StencilMaterials.Write(baseMaterial, depth);

    internal Material PopMaterial(Material baseMaterial, int depth) => StencilMaterials.Pop(baseMaterial, depth);

    /// <summary>Writes this mask and the masks above it into the stencil, shape only, outermost first.</summary>
    public StencilState Begin(DrawList list)
    {
        Chain.Clear();
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true, HasGraphic: true } mask)
                Chain.Insert(0, mask);
        var depth = Math.Min(Chain.Count, StencilMaterials.MaxDepth);
        for (var d = 0; d < depth; d++)
        {
            var graphic = Chain[d].Graphic!;
            Canvas.Emit(list, graphic, StencilMaterials.Write(graphic.MaterialForRendering, d), 1, null);
        }
        return StencilMaterials.Test(BuiltInShaders.DefaultMaterial, depth).Stencil;
    }

    /// <summary>Clears the bits that <see cref="Begin"/> set, innermost first.</summary>
    public void End(DrawList list)
    {
        var depth = Math.Min(Chain.Count, StencilMaterials.MaxDepth);
        for (var d = depth - 1; d >= 0; d--)
        {
            var graphic = Chain[d].Graphic!;
            Canvas.Emit(list, graphic, StencilMaterials.Pop(graphic.MaterialForRendering, d), 1, null);
        }
        Chain.Clear();
    }
}
