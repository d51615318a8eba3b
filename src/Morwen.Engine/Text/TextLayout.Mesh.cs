using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Quads of the drawn text: the glyphs, and as many again for the outline and for the shadow.</summary>
    public int MeshQuadCount => quadCount * (1 + (settings.HasOutline ? 1 : 0) + (settings.HasShadow ? 1 : 0));

    /// <summary>
    /// Writes the drawn text's vertices, back to front: the shadow (of the outline when there is one), the
    /// outlines, then the glyphs, four vertices a quad. The glyph quads come last, in the order of
    /// <see cref="Vertices"/>. <paramref name="destination"/> holds <see cref="MeshQuadCount"/> quads.
    /// </summary>
    public void WriteMesh(Span<Vertex> destination)
    {
        var count = quadCount * QuadVertices;
        var need = MeshQuadCount * QuadVertices;
        if (destination.Length < need)
            throw new ArgumentException($"room for {destination.Length} vertices, {need} needed", nameof(destination));
        var at = 0;
        var outline = settings.HasOutline;
        if (settings.HasShadow)
        {
            var source = outline ? outlineVertices : vertices;
            var offset = new Vector3(settings.ShadowOffset, 0);
            var shadow = settings.ShadowColor.ToColor32();
            for (var v = 0; v < count; v++)
            {
                var vertex = source[v];
                vertex.Position += offset;
                vertex.Color = shadow with { A = (byte)(shadow.A * colors[quadSources[v / QuadVertices]].A / 255) };
                destination[at++] = vertex;
            }
        }
        if (outline)
        {
            outlineVertices.AsSpan(0, count).CopyTo(destination[at..]);
            at += count;
        }
        vertices.AsSpan(0, count).CopyTo(destination[at..]);
    }
}
