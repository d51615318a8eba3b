/*
 * Checks that a reused draw list lets go of textures from an earlier, longer frame. A helper draws
 * three commands and returns only a weak reference to the middle texture; after a shorter frame
 * and a garbage collection, that reference must be dead.
 */
using System.Runtime.CompilerServices;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void A_frame_with_fewer_commands_keeps_no_texture_of_an_earlier_frame()
    {
        var list = new DrawList();
        var kept = new Texture(1, 1);
        var dropped = DrawFrameWithDroppedTexture(list, kept);

        // The next frame draws only the texture still in use.
        list.Clear();
        DrawQuad(list, kept);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(IsAlive(dropped));
        var only = Assert.Single(list.Commands.ToArray());
        Assert.Same(kept, only.Texture);
    }

    /// <summary>Draws three commands, the middle one with a texture made here and unreachable after.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> DrawFrameWithDroppedTexture(DrawList list, Texture kept)
    {
        // Drawn second, so the one-command frame that follows does not overwrite its place.
        var image = new Texture(2, 2);
        DrawQuad(list, kept);
        DrawQuad(list, image);
        DrawQuad(list, kept);
        return new WeakReference<Texture>(image);
    }

    /// <summary>
    /// Kept out of line so that the strong reference from TryGetTarget stays out of the test's own
    /// stack frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<Texture> weak) => weak.TryGetTarget(out _);

    private static void DrawQuad(DrawList list, Texture texture)
    {
        // Must be read before the quad is added, because it marks where the quad's indices begin.
        var first = list.IndexCount;
        var vertex = default(Vertex);
        list.AddQuad(vertex, vertex, vertex, vertex);
        list.Draw(first, texture, null, null, BlendMode.Alpha, StencilState.Disabled);
    }
}
