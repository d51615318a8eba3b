using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.App.Gallery;

/// <summary>Draws the renderer on its object with additive blending, so sparks and trails read as light.</summary>
public sealed class AdditiveLight : Component
{
    protected override void Awake()
    {
        if (GetComponent<Renderer>() is { } renderer)
            renderer.SharedMaterial = new Material(BuiltInShaders.SpriteAdditive);
    }
}
