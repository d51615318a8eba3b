using Morwen.Engine.Rendering;
using Morwen.Engine.Timing;

namespace Morwen.Engine.UI;

/// <summary>
/// Copies of materials with the stencil states of nested masks, made once for each material and state and
/// shared. A mask at depth d (the number of masks above it) owns stencil bit d: it sets its bit where the
/// bits of the masks above are all set, and clears it again after its children; what lies below n masks draws
/// where the lowest n bits are all set. Eight bits allow eight levels.
/// </summary>
public static class StencilMaterials
{
    /// <summary>Nesting levels the stencil buffer holds.</summary>
    public const int MaxDepth = 8;

    private const byte All = 0xFF;

    private static readonly Dictionary<(Material, Shader, StencilState), Material> Cache = [];

    static StencilMaterials() => ProcessState.AddReset(Cache.Clear);

    /// <summary>
    /// A mask at <paramref name="depth"/> writing its bit in its shape (texture alpha at or above the cut-off),
    /// without colour: a mask that shows its graphic draws it apart, with its own material.
    /// </summary>
    public static Material Write(Material baseMaterial, int depth)
    {
        if (depth == 0)
            return Get(
                baseMaterial,
                BuiltInShaders.StencilMask,
                new StencilState(StencilCompare.Always, 1, StencilOperation.Replace, All, All, false)
            );
        var bit = 1 << depth;
        var below = (byte)(bit - 1);
        var both = (byte)(bit | (bit - 1));
        return Get(
            baseMaterial,
            BuiltInShaders.StencilMask,
            new StencilState(StencilCompare.Equal, both, StencilOperation.Replace, below, both, false)
        );
    }

    /// <summary>
    /// The same mask clearing its bit again once its children are drawn, over its whole mesh (what was never
    /// set stays clear); no colour.
    /// </summary>
    public static Material Pop(Material baseMaterial, int depth)
    {
        if (depth == 0)
            return Get(
                baseMaterial,
                baseMaterial.Shader,
                new StencilState(StencilCompare.Always, 1, StencilOperation.Zero, All, All, false)
            );
        var bit = 1 << depth;
        var below = (byte)(bit - 1);
        var both = (byte)(bit | (bit - 1));
        return Get(
            baseMaterial,
            baseMaterial.Shader,
            new StencilState(StencilCompare.Equal, below, StencilOperation.Replace, below, both, false)
        );
    }

    /// <summary>A graphic below <paramref name="depth"/> masks, drawn only inside all of them.</summary>
    public static Material Test(Material baseMaterial, int depth)
    {
        var bits = (byte)((1 << Math.Min(depth, MaxDepth)) - 1);
        return Get(
            baseMaterial,
            baseMaterial.Shader,
            new StencilState(StencilCompare.Equal, bits, StencilOperation.Keep, bits, 0)
        );
    }

    // The base material's copy drawn through the given shader with the given stencil state.
    private static Material Get(Material baseMaterial, Shader shader, StencilState state)
    {
        var key = (baseMaterial, shader, state);
        if (Cache.TryGetValue(key, out var made) && !made.IsDestroyed && !baseMaterial.IsDestroyed)
            return made;
        made = new Material(baseMaterial)
        {
            Shader = shader,
            Stencil = state,
            Name = baseMaterial.Name + " (masked)",
        };
        Cache[key] = made;
        return made;
    }
}
