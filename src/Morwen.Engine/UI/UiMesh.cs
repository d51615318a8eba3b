using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>
/// The vertices and triangles of one graphic in its own local space, filled when the graphic is rebuilt and
/// changed in place by mesh effects. Arrays are kept between rebuilds, so a rebuild of the same shape
/// allocates nothing.
/// </summary>
public sealed class UiMesh
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private Vertex[] vertices = new Vertex[VerticesPerQuad];
    private int[] indices = new int[IndicesPerQuad];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    public Vertex GetVertex(int index) => vertices[CheckVertex(index)];

    public void SetVertex(int index, in Vertex vertex) => vertices[CheckVertex(index)] = vertex;

    public void AddVertex(in Vertex vertex)
    {
        Grow(ref vertices, VertexCount + 1);
        vertices[VertexCount++] = vertex;
    }

    public void AddVertex(Vector3 position, Color32 color, Vector2 uv) => AddVertex(new Vertex(position, uv, color));

    /// <summary>Adds a triangle of vertices already added; the indices count from the first vertex.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Grow(ref indices, IndexCount + 3);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>Adds four vertices, bottom-left, bottom-right, top-right, top-left, and their two triangles.</summary>
    public void AddQuad(in Vertex bottomLeft, in Vertex bottomRight, in Vertex topRight, in Vertex topLeft)
    {
        var first = VertexCount;
        AddVertex(bottomLeft);
        AddVertex(bottomRight);
        AddVertex(topRight);
        AddVertex(topLeft);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Appends every triangle as three vertices of its own (a triangle stream), for effects that copy.</summary>
    public void ReadTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        for (var i = 0; i < IndexCount; i++)
            stream.Add(vertices[indices[i]]);
    }

    /// <summary>Replaces the mesh with a triangle stream: every three vertices make one triangle.</summary>
    public void WriteTriangleStream(List<Vertex> stream)
    {
        Clear();
        var count = stream.Count - stream.Count % 3;
        Grow(ref vertices, count);
        Grow(ref indices, count);
        for (var i = 0; i < count; i++)
        {
            vertices[i] = stream[i];
            indices[i] = i;
        }
        VertexCount = count;
        IndexCount = count;
    }

    private int CheckVertex(int index)
    {
        if ((uint)index >= (uint)VertexCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the mesh has {VertexCount} vertices");
        return index;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
