using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// An image drawn only outside the holes that enclose it: a full-screen overlay with a window cut where a
/// <see cref="Hole"/> above it draws.
/// </summary>
public sealed class HoleImage : Image, IMaterialModifier
{
    private Material? outsideMaterial;

    public Hole? maskComponent;

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        maskComponent ??= GetComponent<Hole>();
        var depth = Maskable ? StencilDepth.OfHoles(SceneObject) : 0;
        if (depth < 1 || maskComponent is { IsActiveAndEnabled: true })
            return baseMaterial;
        var bits = (byte)((1 << depth) - 1);
        Release();
        outsideMaterial = new Material(baseMaterial)
        {
            Stencil = new StencilState(StencilCompare.NotEqual, bits, StencilOperation.Keep, bits, 0),
            Name = baseMaterial.Name + " (outside holes)",
        };
        return outsideMaterial;
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (outsideMaterial is { IsDestroyed: false })
            SceneObject.World.DestroyNow(outsideMaterial);
        outsideMaterial = null;
    }
}
