/*
 * Turns the mesh on the object's MeshFilter into world-space draws. AddDraws writes the vertices
 * to the DrawList once, then submits an index range per non-empty sub-mesh, so sub-meshes share
 * those vertices. Bounds moves the mesh's local box by the same matrix.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object: sub-mesh n with material n (the last one when
/// there are fewer materials), textured by each material's main texture.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// Null when the filter is missing, holds no mesh or holds a destroyed one; Bounds is then a
    /// point and AddDraws adds nothing.
    /// </summary>
    private Mesh? DrawnMesh => GetComponent<MeshFilter>()?.Mesh is { IsDestroyed: false } mesh ? mesh : null;

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (DrawnMesh is not { } mesh)
                return new Bounds(matrix.Translation, Vector3.Zero);
            return mesh.Bounds.Transform(matrix);
        }
    }

    protected internal override void AddDraws(DrawList list)
    {
        if (DrawnMesh is not { VertexCount: > 0 } mesh)
            return;
        var matrix = Transform.LocalToWorldMatrix;
        var positions = mesh.Vertices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var vertices = list.AddVertices(mesh.VertexCount, out var firstVertex);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(Vector3.Transform(positions[i], matrix), uvs[i], colors[i]);

        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.GetTriangles(subMesh);
            // An empty sub-mesh still uses up its number, so later ones keep their own material.
            if (triangles.IsEmpty)
                continue;
            var firstIndex = list.IndexCount;
            var indices = list.AddIndices(triangles.Length);
            // Mesh indices count from 0, so they are shifted: with firstVertex 100, triangle 0, 1,
            // 2 becomes 100, 101, 102.
            for (var i = 0; i < triangles.Length; i++)
                indices[i] = triangles[i] + firstVertex;
            Submit(list, firstIndex, null, MaterialFor(subMesh));
        }
    }
}
