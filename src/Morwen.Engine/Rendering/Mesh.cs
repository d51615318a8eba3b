using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Triangles in local space: positions, texture coordinates and colours per vertex, and one or more
/// sub-meshes of indices, each drawn with its own material. Arrays are kept and regrown, so a mesh rebuilt
/// every frame allocates nothing once it has reached its size.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    private Vector3[] positions = [];
    private Vector2[] uvs = [];
    private Color32[] colors = [];
    private int[][] subMeshes =
    [
        [],
    ];
    private int[] subMeshLengths = [0];

    public Mesh(string name = "Mesh") => Name = name;

    public int VertexCount { get; private set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>The local box around the vertices, kept up to date as they change.</summary>
    public Bounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => positions.AsSpan(0, VertexCount);

    /// <summary>Texture coordinates, one for each vertex; zero until set.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);

    /// <summary>Vertex colours; white until set.</summary>
    public ReadOnlySpan<Color32> Colors => colors.AsSpan(0, VertexCount);

    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            var old = subMeshes.Length;
            Array.Resize(ref subMeshes, value);
            Array.Resize(ref subMeshLengths, value);
            for (var i = old; i < value; i++)
                subMeshes[i] = [];
            Version++;
        }
    }

    /// <summary>
    /// Replaces the positions. Uvs and colours keep what they had for the vertices that remain, and new ones
    /// start at zero and white. Triangles are kept, so fewer vertices than they name is refused: set the
    /// triangles first, or <see cref="Clear"/>.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        var count = vertices.Length;
        if (count < VertexCount)
            RequireTrianglesBelow(count);
        EnsureVertexRoom(count);
        for (var i = VertexCount; i < count; i++)
        {
            uvs[i] = Vector2.Zero;
            colors[i] = Color32.White;
        }
        vertices.CopyTo(positions);
        VertexCount = count;
        RecalculateBounds();
        Version++;
    }

    public void SetUvs(ReadOnlySpan<Vector2> values)
    {
        RequireVertexCount(values.Length, nameof(values));
        values.CopyTo(uvs);
        Version++;
    }

    public void SetColors(ReadOnlySpan<Color32> values)
    {
        RequireVertexCount(values.Length, nameof(values));
        values.CopyTo(colors);
        Version++;
    }

    /// <summary>Sets the triangles of one sub-mesh: three vertex indices each, all below the vertex count.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)subMesh, (uint)subMeshes.Length, nameof(subMesh));
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("triangles come in threes", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)VertexCount)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"index {index} names no vertex");
        if (subMeshes[subMesh].Length < triangles.Length)
            subMeshes[subMesh] = new int[triangles.Length];
        triangles.CopyTo(subMeshes[subMesh]);
        subMeshLengths[subMesh] = triangles.Length;
        Version++;
    }

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0) => subMeshes[subMesh].AsSpan(0, subMeshLengths[subMesh]);

    /// <summary>Removes every vertex and triangle and leaves one empty sub-mesh.</summary>
    public void Clear()
    {
        VertexCount = 0;
        subMeshes = [subMeshes[0]];
        subMeshLengths = [0];
        Bounds = default;
        Version++;
    }

    private void RecalculateBounds()
    {
        if (VertexCount == 0)
        {
            Bounds = default;
            return;
        }
        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < VertexCount; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    // A draw reads every vertex that a triangle names, so none may lie past the end.
    private void RequireTrianglesBelow(int count)
    {
        for (var subMesh = 0; subMesh < subMeshes.Length; subMesh++)
            foreach (var index in GetTriangles(subMesh))
                if (index >= count)
                    throw new ArgumentException($"triangles name vertex {index} of {count}", "vertices");
    }

    private void EnsureVertexRoom(int count)
    {
        if (positions.Length >= count)
            return;
        var size = Math.Max(count, positions.Length * 2);
        Array.Resize(ref positions, size);
        Array.Resize(ref uvs, size);
        Array.Resize(ref colors, size);
    }

    private void RequireVertexCount(int length, string name)
    {
        if (length != VertexCount)
            throw new ArgumentException($"{length} values for {VertexCount} vertices", name);
    }
}
