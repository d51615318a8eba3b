using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Clips a plain renderer on its object (particles in a list cell, say) by the UI masks that enclose it: the
/// renderer draws only where every enclosing mask wrote its bit. Outside any mask it draws unclipped.
/// </summary>
public sealed class NetViewMask : Component
{
    public Material? m_stancilmaterial;

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null)
            return;
        var bits = (byte)((1 << StencilDepth.OfMasks(SceneObject)) - 1);
        m_stancilmaterial = new Material(renderer.MaterialFor(0))
        {
            Stencil = new StencilState(StencilCompare.Equal, bits, StencilOperation.Keep, bits, 0),
        };
        renderer.SharedMaterial = m_stancilmaterial;
    }

    protected override void OnDestroy()
    {
        if (m_stancilmaterial is { IsDestroyed: false })
            SceneObject.World.DestroyNow(m_stancilmaterial);
    }
}
