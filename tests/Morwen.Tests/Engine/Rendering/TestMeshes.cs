using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Rendering;

internal static class TestMeshes
{
    /// <summary>A unit square from (0, 0) to (1, 1) in two triangles, with uvs equal to its positions.</summary>
    public static Mesh Quad(string name = "quad")
    {
        var mesh = new Mesh(name);
        mesh.SetVertices([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)]);
        mesh.SetUvs([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
