using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>An authoring tool that swaps a renderer between two materials.</summary>
public sealed class NetReplaceMaterial : Component
{
    public Material? _Main;
    public Material? _Back;

    /// <summary>The renderer's shared material becomes <see cref="_Back"/> when <paramref name="mainToBack"/>, else <see cref="_Main"/>.</summary>
    public void OnReplace(Renderer? renderer, bool mainToBack)
    {
        if (EngineObject.IsAlive(renderer))
            renderer.SharedMaterial = mainToBack ? _Back : _Main;
    }
}
