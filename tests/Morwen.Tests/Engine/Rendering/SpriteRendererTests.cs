/*
 * Checks the vertices sprite renderers put into the draw list and how they own materials. The
 * geometry tests place a sprite cut from one atlas panel in a DrawingScene, build it, and compare
 * the result with positions and uvs worked out by hand. The bounds test reads the renderer without
 * a build. The remaining tests follow materials through first access, cloning and destruction,
 * where a pending destroy must be processed before its outcome is checked.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// Borders such as 0.1 have no exact binary float, so sums of them are compared within this
    /// margin.
    /// </summary>
    private const float Tolerance = 1e-5f;

    // A 100 x 100 pixel panel in the right half of a 200 x 100 atlas, 100 pixels per unit, borders left 10,
    // bottom 20, right 30, top 40 pixels.
    private static Sprite Panel(Vector2 pivot) =>
        new("panel", new Texture(200, 100), new Rect(100, 0, 100, 100), pivot, border: new Vector4(10, 20, 30, 40));

    /// <summary>
    /// Callers have added a camera and one sprite. With a single draw asserted, the vertices can be
    /// indexed from 0 as that sprite's.
    /// </summary>
    private static Vertex[] Build(DrawingScene scene, SpriteRenderer renderer)
    {
        scene.Build();
        Assert.Single(scene.Draws());
        return scene.List.Vertices.ToArray();
    }

    /// <summary>
    /// Vertices run row by row from the bottom, four to a row, so x and u depend on the column
    /// alone, y and v on the row alone. Vertex 6 is row 1, column 2: in the first sliced test it
    /// sits at (2.2, 1.2) with uv (0.85, 0.2).
    /// </summary>
    private static void AssertGrid(Vertex[] vertices, float[] xs, float[] ys, float[] us, float[] vs)
    {
        Assert.Equal(16, vertices.Length);
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
        {
            var v = vertices[row * 4 + column];
            Assert.Equal(xs[column], v.Position.X, Tolerance);
            Assert.Equal(ys[row], v.Position.Y, Tolerance);
            Assert.Equal(us[column], v.Uv.X, Tolerance);
            Assert.Equal(vs[row], v.Uv.Y, Tolerance);
        }
    }

    /// <summary>
    /// The uvs come from the panel's place in the atlas: u starts at 100 / 200 = 0.5, the left
    /// border ends at 110 / 200 = 0.55 and the right one begins at 170 / 200 = 0.85. Size moves the
    /// positions but not these.
    /// </summary>
    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_the_middle()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var renderer = scene.AddSprite("panel", Panel(new Vector2(0.5f, 0.5f)), new Vector3(1, 2, 0));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(3, 2);

        var vertices = Build(scene, renderer);

        // Rectangle -1.5..1.5 by -1..1 around the pivot, moved to (1, 2); borders 0.1, 0.2, 0.3, 0.4 units.
        AssertGrid(
            vertices,
            [-0.5f, -0.4f, 2.2f, 2.5f],
            [1f, 1.2f, 2.6f, 3f],
            [0.5f, 0.55f, 0.85f, 1f],
            [0f, 0.2f, 0.6f, 1f]
        );
        // Nine cells of two triangles, six indices each, over 16 shared vertices.
        Assert.Equal(9 * 6, scene.List.IndexCount);
    }

    [Fact]
    public void Borders_wider_than_the_size_shrink_in_proportion_and_the_middle_column_vanishes()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var renderer = scene.AddSprite("panel", Panel(Vector2.Zero));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // Left and right borders need 0.4 units; 0.2 halves them to 0.05 and 0.15.
        renderer.Size = new Vector2(0.2f, 2);

        var vertices = Build(scene, renderer);

        // The height of 2 has room for its 0.2 and 0.4 borders, so only the columns shrink. The
        // uvs still cover the full border pixels.
        AssertGrid(
            vertices,
            [0f, 0.05f, 0.05f, 0.2f],
            [0f, 0.2f, 1.6f, 2f],
            [0.5f, 0.55f, 0.85f, 1f],
            [0f, 0.2f, 0.6f, 1f]
        );
        // The three middle cells have no width and get no triangles, which leaves six cells, yet
        // all 16 vertices are written.
        Assert.Equal(6 * 6, scene.List.IndexCount);
    }

    [Fact]
    public void A_simple_sprite_is_one_quad_at_its_own_size_mirrored_about_the_pivot_when_flipped()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var renderer = scene.AddSprite("panel", Panel(new Vector2(0.25f, 0)));
        renderer.Size = new Vector2(5, 5); // read only in sliced mode
        renderer.FlipX = true;
        renderer.Color = new Color(1, 0, 0, 0.5f);

        scene.Build();
        var vertices = scene.List.Vertices.ToArray();

        Assert.Equal(4, vertices.Length);
        // Unflipped x runs -0.25..0.75; flipped it runs 0.25..-0.75 while uvs stay put.
        Assert.Equal([0.25f, -0.75f, -0.75f, 0.25f], vertices.Select(v => v.Position.X));
        Assert.Equal([0f, 0f, 1f, 1f], vertices.Select(v => v.Position.Y));
        Assert.Equal([0.5f, 1f, 1f, 0.5f], vertices.Select(v => v.Uv.X));
        // Alpha 0.5 becomes 0.5 * 255 = 127.5, rounded up to 128.
        Assert.All(vertices, v => Assert.Equal(new Color32(255, 0, 0, 128), v.Color));
    }

    [Fact]
    public void Bounds_follow_the_drawn_rectangle_through_the_transform()
    {
        using var scene = new DrawingScene();
        var renderer = scene.AddSprite("panel", Panel(new Vector2(0.5f, 0.5f)), new Vector3(4, 0, 1));
        renderer.Transform.LocalScale = new Vector3(2, 3, 1);
        renderer.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var bounds = renderer.Bounds;

        // 1 x 1 unit scaled to 2 x 3, then turned a quarter: 3 wide and 2 high.
        Assert.Equal(4f, bounds.Center.X, Tolerance);
        // Extents are half sizes: 3 / 2 = 1.5 and 2 / 2 = 1. The centre stays at x = 4 because the
        // pivot is the middle of the sprite.
        Assert.Equal(1.5f, bounds.Extents.X, Tolerance);
        Assert.Equal(1f, bounds.Extents.Y, Tolerance);
        Assert.Equal(0f, bounds.Extents.Z, Tolerance);
    }

    [Fact]
    public void The_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        using var scene = new DrawingScene();
        var shared = new Material(BuiltInShaders.Sprite);
        var a = scene.AddSprite("a", DrawingScene.Square("a"));
        var b = scene.AddSprite("b", DrawingScene.Square("b"));
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read of Material makes the copy and puts it in the renderer's shared slot;
        // later reads return that same copy.
        var own = a.Material;
        own.SetFloat(BuiltInShaders.FlashAmountProperty, 1);

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(0f, shared.GetFloat(BuiltInShaders.FlashAmountProperty));
        a.SceneObject.Destroy();
        // The copy goes with its renderer once the flush has run, while the assigned material,
        // still used by the other sprite, stays.
        scene.World.FlushDestroyed();
        Assert.True(own.IsDestroyed);
        Assert.False(shared.IsDestroyed);
    }

    [Fact]
    public void A_clone_keeps_the_authored_drawing_state_but_not_the_overrides()
    {
        using var scene = new DrawingScene();
        var material = new Material(BuiltInShaders.SpriteAdditive);
        var original = scene.AddSprite("a", DrawingScene.Square("a"));
        original.SharedMaterial = material;
        original.SortingLayerName = "Effects";
        original.SortingOrder = -7;
        original.DrawMode = SpriteDrawMode.Sliced;
        original.Size = new Vector2(2, 3);
        original.Overrides.SetFloat(BuiltInShaders.FlashAmountProperty, 1);

        var copy = original.SceneObject.Clone().GetComponent<SpriteRenderer>()!;

        Assert.Same(original.Sprite, copy.Sprite);
        Assert.Same(material, copy.SharedMaterial);
        Assert.Equal("Effects", copy.SortingLayerName);
        Assert.Equal(-7, copy.SortingOrder);
        Assert.Equal(new Vector2(2, 3), copy.Size);
        Assert.Equal(0, copy.Overrides.Count);
        // Emptying the copy's list would also empty the original's if both renderers held the same
        // one.
        copy.SharedMaterials = [];
        Assert.Same(material, original.SharedMaterial);
    }

    [Fact]
    public void A_clone_of_a_renderer_with_its_own_material_keeps_the_look_after_the_original_is_gone()
    {
        using var game = TestGame.Start();
        var original = game.Create<SpriteRenderer>("tinted");
        // Reading Material gives the original a material that it owns, so a clone merely pointing
        // to it would be left with a destroyed one.
        original.Material.Color = new Color(1, 0, 0);

        var copy = original.SceneObject.Clone().GetComponent<SpriteRenderer>()!;
        original.SceneObject.Destroy();
        // The step lets the destroy take effect before the copy is examined.
        game.Step();

        Assert.True(EngineObject.IsAlive(copy.SharedMaterial));
        Assert.Equal(new Color(1, 0, 0), copy.MaterialFor(0).Color);
        // The copy's own material is its own: a change to it leaves no other renderer changed.
        Assert.Same(copy.SharedMaterial, copy.Material);
    }
}
