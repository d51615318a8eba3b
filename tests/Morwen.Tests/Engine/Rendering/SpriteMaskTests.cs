/*
 * Checks when sprite masks are written to the stencil and taken out again, by looking at the draw
 * list and not at pixels. Each test sets up masks and renderers in a DrawingScene, calls Build,
 * and compares the draws in order through Steps, which turns each draw's stencil state into a
 * short phrase. Together they cover sharing a mask between renderers, sorting ranges and groups,
 * several cameras, the different renderer kinds, and odd mask settings.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Rendering;

public class SpriteMaskTests
{
    [Fact]
    public void A_mask_is_written_before_the_renderers_it_reaches_and_taken_out_after_the_camera()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var atlas = new Texture(200, 100) { Name = "atlas" };
        AddMask(scene, "hole", new Texture(100, 100) { Name = "hole" });
        Masked(scene, "a", atlas, MaskInteraction.VisibleInsideMask, order: 1);
        Masked(scene, "b", atlas, MaskInteraction.VisibleInsideMask, order: 2);
        scene.AddSprite("plain", DrawingScene.Square("plain", atlas)).SortingOrder = 3;
        Masked(scene, "c", atlas, MaskInteraction.VisibleOutsideMask, order: 4);

        scene.Build();

        // Both inside sprites share one batch; the plain sprite ignores the stencil, so the mask stays.
        Assert.Equal(["write hole", "inside atlas", "atlas", "outside atlas", "release hole"], Steps(scene));
        // Draw 0 is the mask, so draw 1 is the batch of a and b: two squares of six indices.
        Assert.Equal(12, scene.Draws()[1].IndexCount);
        Assert.Equal(BuiltInShaders.StencilMaskName, scene.Draws()[0].Material!.Shader.Name);
    }

    [Fact]
    public void Several_masks_add_up_and_a_renderer_that_uses_the_stencil_itself_gets_it_clean()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var atlas = new Texture(100, 100) { Name = "atlas" };
        AddMask(scene, "left", new Texture(100, 100) { Name = "left" }, new Vector3(-1, 0, 0));
        AddMask(scene, "right", new Texture(100, 100) { Name = "right" }, new Vector3(1, 0, 0));
        Masked(scene, "a", atlas, MaskInteraction.VisibleInsideMask, order: 1);
        var own = scene.AddSprite("own", DrawingScene.Square("own", atlas));
        own.SortingOrder = 2;
        // This material compares with its own reference of 1, so mask values left in the stencil
        // would change what it shows. Steps does not count it as inside or outside, and it appears
        // below as plain "atlas".
        own.SharedMaterial = new Material(BuiltInShaders.Sprite)
        {
            Stencil = new StencilState(StencilCompare.Equal, 1, StencilOperation.Keep),
        };
        Masked(scene, "b", atlas, MaskInteraction.VisibleInsideMask, order: 3);

        scene.Build();

        // Both masks are written before a, released ahead of the sprite that uses the stencil
        // itself, and written afresh for b. Sprites a and b therefore cannot share a batch,
        // although they have the same atlas and interaction.
        Assert.Equal(
            [
                "write left",
                "write right",
                "inside atlas",
                "release left",
                "release right",
                "atlas",
                "write left",
                "write right",
                "inside atlas",
                "release left",
                "release right",
            ],
            Steps(scene)
        );
    }

    /// <summary>
    /// Each row is a sorting layer, an order, and whether the mask reaches a sprite there. The back
    /// edge is exclusive and the front edge inclusive: Back 0 is out and Back 1 in, Front 0 is in
    /// and Front 1 out. Middle -100 is in because the layer is compared before the order, and
    /// Default 50 is out because Default ranks before Back.
    /// </summary>
    public static TheoryData<string, int, bool> RangePositions =>
        new()
        {
            // The range runs from just after Back 0 up to Front 0, with Middle 5 inside it.
            { "Back", 0, false },
            { "Back", 1, true },
            { "Middle", -100, true },
            { "Front", 0, true },
            { "Front", 1, false },
            { "Default", 50, false },
        };

    [Theory]
    [MemberData(nameof(RangePositions))]
    public void A_ranged_mask_reaches_what_sorts_after_its_back_and_up_to_its_front(
        string layer,
        int order,
        bool reached
    )
    {
        using var scene = new DrawingScene();
        // The order of these calls sets the ranking that the range is measured in, with Default
        // ahead of all three.
        SortingLayers.Add("Back");
        SortingLayers.Add("Middle");
        SortingLayers.Add("Front");
        scene.AddCamera();
        var mask = AddMask(scene, "hole", new Texture(100, 100) { Name = "hole" });
        mask.UsesSortingRange = true;
        // Both sorting orders of the mask are left as they are, and the edges then fall at order 0
        // on each layer.
        mask.BackSortingLayerName = "Back";
        mask.FrontSortingLayerName = "Front";
        var sprite = Masked(scene, "a", new Texture(100, 100) { Name = "a" }, MaskInteraction.VisibleInsideMask, 0);
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;

        scene.Build();

        // A sprite out of reach still draws with its inside test; what is missing is the mask's
        // write and release, so it meets a clear stencil.
        Assert.Equal(reached ? ["write hole", "inside a", "release hole"] : ["inside a"], Steps(scene));
    }

    [Fact]
    public void A_sorting_group_places_its_renderers_for_masks_at_its_own_position()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var mask = AddMask(scene, "hole", new Texture(100, 100) { Name = "hole" });
        mask.UsesSortingRange = true;
        mask.BackSortingOrder = 5;
        mask.FrontSortingOrder = 15;
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        // The group's 10 lies within the mask's range of 5 to 15, while the sprite's own order of
        // 0 does not. The mask is written only if the group's place is the one compared.
        group.SortingOrder = 10;
        var inGroup = Masked(scene, "a", new Texture(100, 100) { Name = "a" }, MaskInteraction.VisibleInsideMask, 0);
        inGroup.Transform.SetParent(group.Transform, keepWorld: false);

        scene.Build();

        Assert.Equal(["write hole", "inside a", "release hole"], Steps(scene));
    }

    [Fact]
    public void Each_camera_writes_only_the_masks_on_its_layers_and_in_its_view()
    {
        using var scene = new DrawingScene();
        var first = scene.AddCamera("first");
        // The first camera sees layer 0 only, and so the sprite but not the near mask on layer 3.
        // The second sees both layers.
        first.CullingMask = 1 << 0;
        var second = scene.AddCamera("second");
        second.Depth = 1;
        second.CullingMask = (1 << 0) | (1 << 3);
        var near = AddMask(scene, "near", new Texture(100, 100) { Name = "near" });
        near.SceneObject.Layer = 3;
        // This mask is on a layer both cameras draw, so only its position 100 units away keeps it
        // out.
        AddMask(scene, "far", new Texture(100, 100) { Name = "far" }, new Vector3(100, 0, 0));
        Masked(scene, "a", new Texture(100, 100) { Name = "a" }, MaskInteraction.VisibleInsideMask, 0);

        scene.Build();

        // The first entry is the first camera's, with no mask; the other three are the second
        // camera's, which writes and releases the mask for itself.
        Assert.Equal(["inside a", "write near", "inside a", "release near"], Steps(scene));
    }

    [Fact]
    public void Meshes_particles_lines_and_skeletons_honour_their_mask_interaction()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        AddMask(scene, "hole", new Texture(100, 100) { Name = "hole" });
        var quad = new SceneObject("mesh");
        quad.AddComponent<MeshFilter>().Mesh = TestMeshes.Quad();
        // One renderer of each kind, each made by a helper that gives it just enough content to
        // produce a draw.
        var renderers = new List<Renderer> { quad.AddComponent<MeshRenderer>(), Sparks(), Line(), Skeleton() };
        for (var i = 0; i < renderers.Count; i++)
        {
            // Even orders go to these renderers and odd ones to the plain sprites, so the two
            // alternate: 0, 1, 2, 3 and so on.
            renderers[i].SortingOrder = 2 * i;
            renderers[i].MaskInteraction = MaskInteraction.VisibleOutsideMask;
            // Plain sprites between them ignore the stencil and keep them in separate draws.
            scene.AddSprite("plain", DrawingScene.Square("plain", new Texture(1, 1) { Name = "plain" })).SortingOrder =
                2 * i + 1;
        }

        scene.Build();

        var steps = Steps(scene);
        Assert.Equal("write hole", steps[0]);
        Assert.Equal("release hole", steps[^1]);
        for (var i = 0; i < renderers.Count; i++)
        {
            // The write is step 0, so renderer i is at 1 + 2i and its plain sprite at 2 + 2i;
            // renderer 1 is step 3, followed by its sprite at 4.
            Assert.StartsWith("outside", steps[1 + 2 * i]);
            Assert.Equal("plain", steps[2 + 2 * i]);
        }
        // One write, one release and two draws for each of the four renderers make 10, so no
        // renderer may split into more draws or cause a second write.
        Assert.Equal(2 + 2 * renderers.Count, steps.Count);
    }

    [Fact]
    public void A_mask_without_a_live_sprite_or_with_a_nonsense_cut_off_still_draws_soundly()
    {
        using var scene = new DrawingScene();
        scene.AddCamera();
        var gone = AddMask(scene, "gone", new Texture(100, 100) { Name = "gone" });
        // The mask keeps its reference to a sprite that is now marked destroyed, which is not the
        // same as having none; it must add no steps below.
        gone.Sprite!.MarkDestroyed();
        var odd = AddMask(scene, "odd", new Texture(100, 100) { Name = "odd" });
        // NaN cannot be clamped by comparison, so it falls back to the default, while the 7 set
        // next is cut to the top of the range, 1.
        odd.AlphaCutoff = float.NaN;
        Assert.Equal(BuiltInShaders.DefaultCutoff, odd.AlphaCutoff);
        odd.AlphaCutoff = 7;
        Assert.Equal(1f, odd.AlphaCutoff);
        // A width of zero and a negative height flatten and flip the mask's shape; it must still
        // be written and released as a pair.
        odd.Transform.LocalScale = new Vector3(0, -3, 1);
        Masked(scene, "a", new Texture(100, 100) { Name = "a" }, MaskInteraction.VisibleInsideMask, 0);

        scene.Build();

        Assert.Equal(["write odd", "inside a", "release odd"], Steps(scene));
        // The cut-off reaches the shader as a property override on the write draw, here with the
        // clamped value.
        Assert.True(scene.Draws()[0].Overrides!.TryGet(BuiltInShaders.CutoffProperty, out var cutoff));
        Assert.Equal(1f, cutoff.Float);
    }

    private static SpriteMask AddMask(DrawingScene scene, string name, Texture texture, Vector3 position = default)
    {
        var mask = new SceneObject(name).AddComponent<SpriteMask>();
        mask.Sprite = DrawingScene.Square(name, texture);
        mask.Transform.LocalPosition = position;
        return mask;
    }

    private static SpriteRenderer Masked(
        DrawingScene scene,
        string name,
        Texture texture,
        MaskInteraction interaction,
        int order
    )
    {
        var sprite = scene.AddSprite(name, DrawingScene.Square(name, texture));
        sprite.MaskInteraction = interaction;
        sprite.SortingOrder = order;
        return sprite;
    }

    private static ParticleSystem Sparks()
    {
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>();
        // Particles are emitted by hand, since the test builds a frame without letting time pass.
        sparks.Emit(3);
        return sparks;
    }

    private static LineRenderer Line()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        // Two points are the fewest that make a segment to draw.
        line.Positions = [Vector3.Zero, new(1, 1, 0)];
        return line;
    }

    private static CutoutRenderer Skeleton()
    {
        var definition = new SkeletonDefinition();
        definition.Bones.Add(new BoneDefinition("root"));
        // The slot asks for a part named "b", and the default skin supplies one by that name
        // below; the two must match for the body sprite to show.
        definition.Slots.Add(new SlotDefinition("body", 0, "b"));
        var skin = new SkeletonSkin(SkeletonDefinition.DefaultSkinName);
        skin.SetPart(0, new SkeletonPart("b") { Sprite = DrawingScene.Square("body") });
        definition.Skins.Add(skin);
        var renderer = new SceneObject("hero").AddComponent<CutoutRenderer>();
        renderer.Definition = definition;
        return renderer;
    }

    // Each triangle draw as what it does to the stencil, then its texture's name: a mask adding its shape
    // ("write"), a mask zeroing it ("release"), a draw only where the stencil is set ("inside") or clear
    // ("outside"), and anything else by its texture's name alone.
    private static List<string> Steps(DrawingScene scene)
    {
        var steps = new List<string>();
        foreach (var draw in scene.Draws())
        {
            var s = draw.Stencil;
            var name = draw.Texture?.Name ?? "";
            // The first matching case wins. Mask writes and releases differ only in their pass
            // operation, and neither writes colour. The inside and outside cases also require
            // reference 0 and write mask 0, so a material with its own stencil test, such as Equal
            // with 1, falls through to the plain name.
            var step =
                s is { Compare: StencilCompare.Always, Pass: StencilOperation.IncrementSaturate, WritesColor: false }
                    ? "write " + name
                : s is { Compare: StencilCompare.Always, Pass: StencilOperation.Zero, WritesColor: false }
                    ? "release " + name
                : s is { Compare: StencilCompare.NotEqual, Reference: 0, WriteMask: 0 } ? "inside " + name
                : s is { Compare: StencilCompare.Equal, Reference: 0, WriteMask: 0 } ? "outside " + name
                : name;
            steps.Add(step);
        }
        return steps;
    }
}
