/*
 * Checks the command list that one frame of a scene produces: which cameras and renderers take
 * part, in what order they draw, and when neighbouring draws share a command. The tests fill a
 * DrawingScene with cameras and sprites, call Build, and then read the commands, the triangle
 * draws or the drawn texture names. Commands hold the state of the last Build, so a test that
 * changes the scene builds again before looking. The final test measures the memory that a
 * repeated build allocates.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Rendering;

public class SceneDrawerTests
{
    [Fact]
    public void A_frame_clears_the_window_then_each_camera_sets_target_clears_views_and_draws()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        camera.BackgroundColor = new Color(0.5f, 0.25f, 0, 1);
        scene.AddSprite("a", DrawingScene.Square("a"));

        scene.Build();

        // The first SetTarget and Clear belong to the window, the second pair to the camera, so
        // the indices below run 0 to 1 for the window and 2 to 5 for the camera.
        Assert.Equal("SetTarget Clear SetTarget Clear SetView Triangles", scene.Kinds());
        var commands = scene.List.Commands;
        Assert.Equal(Color.Black, commands[1].ClearColor);
        Assert.Equal(new RectInt(0, 0, 1000, 500), commands[2].Viewport);
        Assert.Equal(camera.BackgroundColor, commands[3].ClearColor);
        Assert.True(commands[3].ClearsColor && commands[3].ClearsStencil);
        Assert.Equal(camera.ViewProjectionMatrix, commands[4].ViewProjection);
        // One square sprite is two triangles, hence six indices.
        Assert.Equal(6, commands[5].IndexCount);
    }

    [Fact]
    public void Cameras_draw_lowest_depth_first_and_clear_as_their_flags_say()
    {
        using var scene = new DrawingScene();
        var front = scene.AddCamera("front");
        // The cameras are added as front, back, overlay but have depths 1, -1, 2, so creation
        // order cannot pass for depth order.
        front.Depth = 1;
        front.ClearFlags = CameraClearFlags.StencilOnly;
        front.Rect = new Rect(0, 0, 0.5f, 1);
        var back = scene.AddCamera("back");
        back.Depth = -1;
        var overlay = scene.AddCamera("overlay");
        overlay.Depth = 2;
        overlay.ClearFlags = CameraClearFlags.Nothing;

        scene.Build();

        Assert.Equal(["back", "front", "overlay"], scene.Drawer.Cameras.Select(c => c.SceneObject.Name));
        Assert.Equal(
            "SetTarget Clear SetTarget Clear SetView SetTarget Clear SetView SetTarget SetView",
            scene.Kinds()
        );
        // Commands 0 and 1 are the window's and 2 to 4 are the back camera's, which puts the front
        // camera's SetTarget at 5 and its Clear at 6. The overlay clears nothing and so has no
        // Clear at all.
        var frontClear = scene.List.Commands[6];
        Assert.False(frontClear.ClearsColor);
        Assert.True(frontClear.ClearsStencil);
        // Half of the 1000 pixel width and the full 500 pixel height.
        Assert.Equal(new RectInt(0, 0, 500, 500), scene.List.Commands[5].Viewport);
    }

    [Fact]
    public void Disabled_or_inactive_cameras_and_renderers_draw_nothing()
    {
        using var scene = new DrawingScene();
        // Each object here is left out for a different reason: a disabled component, an inactive
        // object, an inactive parent or a missing sprite. The one plain camera stays, so the empty
        // draw list is due to the renderers and not to a lack of cameras.
        scene.AddCamera("off").Enabled = false;
        var hidden = scene.AddCamera("hidden");
        hidden.SceneObject.SetActive(false);
        scene.AddCamera();
        scene.AddSprite("off", DrawingScene.Square("off")).Enabled = false;
        var parent = new SceneObject("parent");
        // The child is never switched off itself; only its parent is, so this covers inactivity
        // that is inherited through the tree.
        scene.AddSprite("child", DrawingScene.Square("child"), parent: parent.Transform);
        parent.SetActive(false);
        scene.AddSprite("none", DrawingScene.Square("none")).Sprite = null;

        scene.Build();

        Assert.Single(scene.Drawer.Cameras);
        Assert.Empty(scene.Draws());
    }

    [Fact]
    public void Each_camera_draws_only_the_layers_in_its_mask_and_what_its_view_reaches()
    {
        using var scene = new DrawingScene();
        var world = scene.AddCamera("world");
        // A culling mask has one bit per layer number: bit 0 takes in the ground sprite, and bit 5
        // the button, whose layer is set to 5 below.
        world.CullingMask = 1 << 0;
        var ui = scene.AddCamera("ui");
        ui.Depth = 1;
        ui.CullingMask = 1 << 5;
        scene.AddSprite("ground", DrawingScene.Square("ground"));
        scene.AddSprite("button", DrawingScene.Square("button")).SceneObject.Layer = 5;
        // This sprite shares the ground's layer, so only its distance of 50 units to the side can
        // keep it out of the world camera's draws.
        scene.AddSprite("far away", DrawingScene.Square("far away"), new Vector3(50, 0, 0));

        scene.Build();

        Assert.Equal(["ground", "button"], scene.DrawnTextures());
    }

    /// <summary>
    /// Each case gives a reason, the sprites in the order they are added, and the expected draw
    /// order. A name such as "Front#0" joins the layer and the position in the input, so the
    /// expected list shows how the input was rearranged. Cases let a weaker key disagree with a
    /// stronger one: order 100 on Default still draws before order -5 on Front.
    /// </summary>
    public static TheoryData<string, (string Layer, int Order, float Z)[], string[]> SortCases =>
        new()
        {
            {
                "later layer wins over order",
                [("Front", -5, 0), ("Default", 100, 0), ("Back", 0, 0)],
                ["Default#1", "Back#2", "Front#0"]
            },
            { "order wins over distance", [("Default", 2, 5), ("Default", 1, -5)], ["Default#1", "Default#0"] },
            {
                "farther draws first",
                [("Default", 0, -1), ("Default", 0, 3), ("Default", 0, 1)],
                ["Default#1", "Default#2", "Default#0"]
            },
            {
                "signed orders",
                [("Default", 1, 0), ("Default", -1, 0), ("Default", 0, 0)],
                ["Default#1", "Default#2", "Default#0"]
            },
            {
                "equal keys keep tree order",
                [("Default", 0, 0), ("Default", 0, 0), ("Default", 0, 0)],
                ["Default#0", "Default#1", "Default#2"]
            },
            { "unknown layer sorts as default", [("Nowhere", 1, 0), ("Default", 0, 0)], ["Default#1", "Nowhere#0"] },
        };

    [Theory]
    [MemberData(nameof(SortCases))]
    public void Renderers_sort_by_layer_then_order_then_distance_then_tree_order(
        string because,
        (string Layer, int Order, float Z)[] sprites,
        string[] expected
    )
    {
        using var scene = new DrawingScene();
        // Layers in draw order: "Default", "Back", "Front".
        SortingLayers.Add("Back");
        // Layers rank in the order they are added, so Front must come after Back for the first
        // case to hold.
        SortingLayers.Add("Front");
        scene.AddCamera();
        for (var i = 0; i < sprites.Length; i++)
        {
            var (layer, order, z) = sprites[i];
            var name = $"{layer}#{i}";
            // Sprites differ only in z, and a larger z is farther from the camera: 3 draws before
            // 1, and 1 before -1.
            var renderer = scene.AddSprite(name, DrawingScene.Square(name), new Vector3(0, 0, z));
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;
        }

        scene.Build();

        // The case's reason is the failure message, so a failing row says which rule it broke.
        Assert.True(expected.SequenceEqual(scene.DrawnTextures()), because);
    }

    [Fact]
    public void A_sorting_group_sorts_its_subtree_as_one_piece()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        // The group competes with outside renderers at 5, between 4 and 6. Orders 100 and -100
        // count only among its own members; if they leaked out, the low sprite would draw first of
        // all and the high one last.
        group.SortingOrder = 5;
        var high = scene.AddSprite("inside high", DrawingScene.Square("inside high"), parent: group.Transform);
        high.SortingOrder = 100;
        var low = scene.AddSprite("inside low", DrawingScene.Square("inside low"), parent: group.Transform);
        low.SortingOrder = -100;
        scene.AddSprite("outside 4", DrawingScene.Square("outside 4")).SortingOrder = 4;
        scene.AddSprite("outside 6", DrawingScene.Square("outside 6")).SortingOrder = 6;

        scene.Build();

        Assert.Equal(["outside 4", "inside low", "inside high", "outside 6"], scene.DrawnTextures());
    }

    [Fact]
    public void Consecutive_draws_of_one_atlas_and_material_share_a_command()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var atlas = new Texture(256, 256) { Name = "atlas" };
        var other = new Texture(16, 16) { Name = "other" };
        for (var i = 0; i < 3; i++)
            scene.AddSprite($"a{i}", DrawingScene.Square($"a{i}", atlas)).SortingOrder = i;

        scene.Build();
        var batched = scene.Draws();
        Assert.Single(batched);
        // Three squares of six indices each, joined in one command.
        Assert.Equal(18, batched[0].IndexCount);

        // Another texture sorted between them breaks the run in three.
        scene.AddSprite("b", DrawingScene.Square("b", other)).SortingOrder = 1;
        scene.Build();
        Assert.Equal(["atlas", "other", "atlas"], scene.DrawnTextures());
        // The new sprite ties with a1 at order 1 and was added later, so it draws after it. That
        // leaves a0 and a1 together with 12 indices, then b with 6, then a2 with 6.
        Assert.Equal([12, 6, 6], scene.Draws().Select(d => d.IndexCount));
    }

    [Fact]
    public void Blend_stencil_and_property_overrides_keep_draws_apart()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        // All five sprites share this atlas and have rising orders from 0 to 4, so a split between
        // neighbours cannot come from the texture.
        var atlas = new Texture(64, 64);
        var additive = new Material(BuiltInShaders.SpriteAdditive);
        var masked = new Material(BuiltInShaders.Sprite)
        {
            Stencil = new StencilState(StencilCompare.Equal, 1, StencilOperation.Keep),
        };
        var plain = scene.AddSprite("plain", DrawingScene.Square("plain", atlas));
        var glow = scene.AddSprite("glow", DrawingScene.Square("glow", atlas));
        glow.SharedMaterial = additive;
        glow.SortingOrder = 1;
        var mask = scene.AddSprite("masked", DrawingScene.Square("masked", atlas));
        mask.SharedMaterial = masked;
        mask.SortingOrder = 2;
        var flash = scene.AddSprite("flash", DrawingScene.Square("flash", atlas));
        flash.SortingOrder = 3;
        flash.Overrides.SetFloat(BuiltInShaders.FlashAmountProperty, 1);
        var emptied = scene.AddSprite("emptied", DrawingScene.Square("emptied", atlas));
        emptied.SortingOrder = 4;
        emptied.Overrides.SetFloat(BuiltInShaders.FlashAmountProperty, 1);
        // Setting and then clearing leaves a set that has been used but holds nothing, which is a
        // different state from one that was never touched.
        emptied.Overrides.Clear();

        scene.Build();

        var draws = scene.Draws();
        // The last sprite has the same material and atlas as the flashing one before it, so only
        // the overrides of that neighbour keep them in two draws.
        Assert.Equal(5, draws.Count);
        Assert.Equal(BlendMode.Alpha, draws[0].Blend);
        Assert.Same(BuiltInShaders.DefaultMaterial, draws[0].Material);
        Assert.Equal(BlendMode.Additive, draws[1].Blend);
        Assert.Equal(masked.Stencil, draws[2].Stencil);
        Assert.Same(flash.Overrides, draws[3].Overrides);
        // An emptied override set draws as no overrides at all.
        Assert.Null(draws[4].Overrides);
        Assert.Same(BuiltInShaders.DefaultMaterial, draws[4].Material);
    }

    [Fact]
    public void Building_a_warmed_frame_allocates_nothing()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        // The pass, the sorting group and the mesh bring their own paths through the drawer into
        // the measured frame, beside plain sprites.
        camera.SceneObject.AddComponent<FullScreenPass>();
        var atlas = new Texture(64, 64);
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        for (var i = 0; i < 50; i++)
        {
            // The remainders scatter positions, distances and orders, with many ties, so the sort
            // has real work to do in each build.
            var sprite = scene.AddSprite($"s{i}", DrawingScene.Square($"s{i}", atlas), new Vector3(i % 7, 0, i % 3));
            sprite.SortingOrder = i % 5;
            if (i % 4 == 0)
                sprite.Transform.SetParent(group.Transform);
        }
        var filter = new SceneObject("mesh").AddComponent<MeshFilter>();
        filter.Mesh = TestMeshes.Quad();
        filter.SceneObject.AddComponent<MeshRenderer>();

        // Earlier builds may grow buffers and fill caches; only the third is measured, when the
        // same scene should fit what is already there.
        scene.Build();
        scene.Build();
        // The counter covers this thread only, so tests running on other threads do not disturb
        // the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
