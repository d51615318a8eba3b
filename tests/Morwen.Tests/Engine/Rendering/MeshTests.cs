/*
 * Checks that mesh data is combined, validated and drawn as intended. The first two tests work on
 * Mesh alone: combining transformed parts into shared vertex and index lists, then rejecting data
 * whose indices and vertices disagree. The last sends a combined mesh through a MeshFilter and
 * MeshRenderer in a DrawingScene and reads the resulting draw commands. There, Build must run
 * again after a material change before the draws show it.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Rendering;

public class MeshTests
{
    [Fact]
    public void Combining_moves_each_part_and_keeps_sub_meshes_apart_unless_merged()
    {
        var quad = TestMeshes.Quad();
        var triangle = new Mesh("triangle");
        triangle.SetVertices([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)]);
        triangle.SetColors([new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255)]);
        triangle.SetTriangles([0, 1, 2]);
        // Each matrix applies its left factor first, so the triangle is doubled and then raised:
        // its last vertex goes (0, 1, 0) to (0, 2, 0) to (0, 7, 0).
        MeshPart[] parts =
        [
            new(quad, Matrix4x4.CreateTranslation(10, 0, 0)),
            new(triangle, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 5, 0)),
        ];

        var apart = new Mesh();
        apart.CombineFrom(parts, mergeSubMeshes: false);

        // Four quad vertices come first as 0 to 3, then the triangle's three as 4 to 6, which is
        // why index 6 below is the triangle's last corner.
        Assert.Equal(7, apart.VertexCount);
        Assert.Equal(new Vector3(11, 1, 0), apart.Vertices[2]);
        Assert.Equal(new Vector3(0, 7, 0), apart.Vertices[6]);
        Assert.Equal(new Vector2(1, 1), apart.Uvs[2]);
        Assert.Equal(Color32.White, apart.Colors[0]);
        Assert.Equal(new Color32(0, 0, 255, 255), apart.Colors[6]);
        Assert.Equal(2, apart.SubMeshCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], apart.GetTriangles(0).ToArray());
        // The triangle's own indices 0, 1, 2 are shifted by the four vertices ahead of it.
        Assert.Equal([4, 5, 6], apart.GetTriangles(1).ToArray());
        // No vertex lies at this corner: x 0 comes from the triangle and y 0 from the quad, so the
        // bounds must span both moved parts.
        Assert.Equal(new Vector3(0, 0, 0), apart.Bounds.Min);
        Assert.Equal(new Vector3(11, 7, 0), apart.Bounds.Max);

        var merged = new Mesh();
        merged.CombineFrom(parts);
        Assert.Equal(1, merged.SubMeshCount);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6], merged.GetTriangles().ToArray());
    }

    [Fact]
    public void Triangles_must_come_in_threes_and_name_existing_vertices()
    {
        var mesh = TestMeshes.Quad();

        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        // The quad has vertices 0 to 3, so 4 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 4]));
        // The quad has one sub-mesh, so 1 is the first number that does not exist.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 2], subMesh: 1));
        Assert.Throws<ArgumentException>(() => mesh.SetUvs([new(0, 0)]));
        // Fewer vertices than the triangles name would leave draws reading past the end.
        Assert.Throws<ArgumentException>(() => mesh.SetVertices([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)]));
        // Dropping index 3 first is what lets the vertex list shrink to three; the same vertices
        // were refused while the quad's triangles still used it.
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetVertices([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)]);
        Assert.Equal(3, mesh.VertexCount);
    }

    [Fact]
    public void A_mesh_renderer_draws_each_sub_mesh_with_its_material_in_world_space()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var mesh = new Mesh();
        mesh.CombineFrom(
            [new(TestMeshes.Quad(), Matrix4x4.Identity), new(TestMeshes.Quad(), Matrix4x4.CreateTranslation(2, 0, 0))],
            mergeSubMeshes: false
        );
        var obj = new SceneObject("mesh");
        obj.Transform.Position = new Vector3(-1, 0, 0);
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        var first = new Material(BuiltInShaders.Sprite) { MainTexture = new Texture(4, 4) };
        var second = new Material(BuiltInShaders.SpriteAdditive);
        renderer.SharedMaterials = [first, second];

        scene.Build();

        var draws = scene.Draws();
        Assert.Equal(2, draws.Count);
        Assert.Same(first, draws[0].Material);
        Assert.Same(first.MainTexture, draws[0].Texture);
        Assert.Same(second, draws[1].Material);
        Assert.Equal(new Vector3(-1, 0, 0), scene.List.Vertices[0].Position);
        // Vertex 6 is corner 2 of the second quad: (1, 1, 0) plus the part's 2 in x and the
        // object's -1 gives (2, 1, 0).
        Assert.Equal(new Vector3(2, 1, 0), scene.List.Vertices[6].Position);

        // With one material for two sub-meshes, the last one given serves both, and the draws merge.
        renderer.SharedMaterials = [first];
        scene.Build();
        Assert.Single(scene.Draws());
        Assert.Equal(12, scene.Draws()[0].IndexCount);
    }
}
