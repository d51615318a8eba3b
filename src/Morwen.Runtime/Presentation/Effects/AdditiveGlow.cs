using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Draws the renderer on its object with additive blending, so sparks, glows and auras read as light. Every glow
/// shares one material, so neighbouring glows of one atlas still draw together.
/// </summary>
public sealed class AdditiveGlow : Component
{
    private static Material? shared;

    /// <summary>The one additive material all glows draw with.</summary>
    public static Material SharedMaterial
    {
        get
        {
            if (!EngineObject.IsAlive(shared))
                shared = new Material(BuiltInShaders.SpriteAdditive);
            return shared;
        }
    }

    protected override void Awake()
    {
        if (GetComponent<Renderer>() is { } renderer)
            renderer.SharedMaterial = SharedMaterial;
    }
}
