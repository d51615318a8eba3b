/*
 * Checks the vertices, draw calls and bounds that a CutoutRenderer produces for a small skeleton
 * built by hand. The test links bones, slots and skin parts by index, lets DrawingScene build one
 * frame, then reads the vertex list four corners at a time in slot order. Both sprites share an
 * atlas, which is what lets them end up in a single draw.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Engine.Rendering;

namespace Morwen.Tests.Engine.Animation;

public class CutoutDrawingTests
{
    [Fact]
    public void Slots_draw_back_to_front_on_their_bones_in_one_batch_from_one_atlas()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var atlas = new Texture(200, 100) { Name = "atlas" };
        // Two 1 x 1 unit sprites side by side in the atlas, pivots at their bottom left.
        var left = new Sprite("left", atlas, new Rect(0, 0, 100, 100), Vector2.Zero);
        var right = new Sprite("right", atlas, new Rect(100, 0, 100, 100), Vector2.Zero);
        var definition = new SkeletonDefinition();
        definition.Bones.Add(new BoneDefinition("root"));
        // The 0 is the index of the parent bone, so the root has to be added first. Slots name
        // their bone by index in the same way, and SetPart names its slot by index.
        definition.Bones.Add(new BoneDefinition("arm", 0, X: 2, Rotation: 90));
        definition.Slots.Add(new SlotDefinition("back", 0, "b"));
        definition.Slots.Add(new SlotDefinition("front", 1, "f"));
        var skin = new SkeletonSkin(SkeletonDefinition.DefaultSkinName);
        skin.SetPart(0, new SkeletonPart("b") { Sprite = left });
        skin.SetPart(1, new SkeletonPart("f") { Sprite = right, X = 1 });
        definition.Skins.Add(skin);
        var renderer = new SceneObject("Hero").AddComponent<CutoutRenderer>();
        renderer.Definition = definition;
        renderer.Transform.LocalPosition = new Vector3(0, -1, 0);

        scene.Build();

        var draw = Assert.Single(scene.Draws());
        Assert.Same(atlas, draw.Texture);
        // Two quads of two triangles each: 2 x 6 indices.
        Assert.Equal(12, draw.IndexCount);
        var v = scene.List.Vertices;
        Assert.Equal(new Vector3(0, -1, 0), v[0].Position);
        // The left sprite ends at pixel 100 of 200, hence 0.5, which is also where the right
        // sprite begins.
        Assert.Equal(0.5f, v[1].Uv.X);
        // The front part sits 1 unit along the arm, which points up from (2, 0): its corners turn with it.
        AssertNear(new Vector3(2, 0, 0), v[4].Position);
        // The arm's origin is (2, -1) once the object is moved down by 1, and the part's offset of
        // 1 leads to (2, 0). Its width then runs up to (2, 1) and its height runs left to (1, 1).
        AssertNear(new Vector3(2, 1, 0), v[5].Position);
        AssertNear(new Vector3(1, 1, 0), v[6].Position);
        Assert.Equal(0.5f, v[4].Uv.X);
        // The bounds join the back part, (0, -1) to (1, 0), with the turned front part, (1, 0) to
        // (2, 1).
        AssertNear(new Vector3(0, -1, 0), renderer.Bounds.Min);
        AssertNear(new Vector3(2, 1, 0), renderer.Bounds.Max);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
