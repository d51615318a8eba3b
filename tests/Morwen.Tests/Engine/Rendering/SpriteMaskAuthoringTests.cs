/*
 * Checks sprite masks as a running game uses them: created from template data, and moving every
 * frame. The first test turns JSON into a template, instantiates it with a resolver that hands out
 * one known sprite, and reads the fields back from the components. The second steps a whole game
 * loop until it is warm and then measures allocation over further frames.
 */
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Rendering;

public class SpriteMaskAuthoringTests
{
    /// <summary>
    /// The root holds the mask and its two children hold renderers with opposite interactions. Enum
    /// values are written by name, and the sprite as an asset reference that goes through the
    /// resolver.
    /// </summary>
    private const string Masked = """
        {"format":1,"root":{"name":"Window","components":[
          {"type":"SpriteMask","fields":{"Sprite":{"$asset":"assets/x/hole.png","bundle":"b","type":"Sprite"},
            "AlphaCutoff":0.25,"UsesSortingRange":true,"BackSortingLayerName":"Default","BackSortingOrder":-1,
            "FrontSortingLayerName":"Default","FrontSortingOrder":4}}],
          "children":[{"name":"View","components":[{"type":"SpriteRenderer","fields":{"MaskInteraction":"VisibleInsideMask"}}]},
            {"name":"Frame","components":[{"type":"SpriteRenderer","fields":{"MaskInteraction":"VisibleOutsideMask"}}]}]}}
        """;

    [Fact]
    public void A_template_authors_a_mask_and_the_mask_interaction_of_renderers_by_name()
    {
        using var game = TestGame.Start();
        var hole = DrawingScene.Square("hole");
        var template = new Template("window", TemplateData.FromJson(Encoding.UTF8.GetBytes(Masked)));

        var root = template.Instantiate(null, new OneSprite(hole));

        var mask = root.GetComponent<SpriteMask>()!;
        // Same instance, not an equal one: the reference in the JSON must end as the very sprite
        // the resolver returned.
        Assert.Same(hole, mask.Sprite);
        Assert.Equal(0.25f, mask.AlphaCutoff);
        Assert.True(mask.UsesSortingRange);
        Assert.Equal((-1, 4), (mask.BackSortingOrder, mask.FrontSortingOrder));
        Assert.Equal(
            MaskInteraction.VisibleInsideMask,
            root.Transform.Find("View")!.SceneObject.GetComponent<SpriteRenderer>()!.MaskInteraction
        );
        Assert.Equal(
            MaskInteraction.VisibleOutsideMask,
            root.Transform.Find("Frame")!.SceneObject.GetComponent<SpriteRenderer>()!.MaskInteraction
        );
    }

    [Fact]
    public void A_warm_frame_of_moving_masks_over_masked_sprites_allocates_nothing()
    {
        using var game = TestGame.Start();
        var camera = game.Create<Camera>("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var atlas = new Texture(100, 100);
        var masks = new SpriteMask[3];
        for (var i = 0; i < masks.Length; i++)
        {
            masks[i] = game.Create<SpriteMask>("Mask");
            masks[i].Sprite = DrawingScene.Square("hole", atlas);
            // Only the last of the three masks is limited to a sorting range, so ranged and
            // unranged masks are mixed in each frame.
            masks[i].UsesSortingRange = i == 2;
            masks[i].FrontSortingOrder = 10;
            masks[i].AlphaCutoff = 0.1f * i;
        }
        for (var i = 0; i < 30; i++)
        {
            var sprite = game.Create<SpriteRenderer>("Sprite");
            sprite.Sprite = DrawingScene.Square("cell", atlas);
            // Thirty sprites over twenty orders: 20 to 29 repeat orders 0 to 9. The interaction on
            // the next line cycles through the values 0, 1 and 2.
            sprite.SortingOrder = i % 20;
            sprite.MaskInteraction = (MaskInteraction)(i % 3);
        }
        var x = 0f;
        // Each call shifts the masks before stepping, so a frame cannot reuse the last one's
        // positions. The sine keeps them between -3 and 3 in x, one radian apart from each other.
        void Frame()
        {
            x += 0.05f;
            for (var i = 0; i < masks.Length; i++)
                masks[i].Transform.Position = new Vector3(MathF.Sin(x + i) * 3, 0, 0);
            game.Step();
        }
        // These 60 frames let buffers reach their working size before the counter is read.
        for (var i = 0; i < 60; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without a mask write in the last frame, zero allocation would prove nothing; this shows
        // that masks were really drawn.
        Assert.Contains(
            game.Loop.DrawList.Commands.ToArray(),
            c => c.Kind == DrawCommandKind.Triangles && c.Stencil.Pass == StencilOperation.IncrementSaturate
        );
    }

    private sealed class OneSprite(Sprite sprite) : IAssetResolver
    {
        /// <summary>
        /// Bundle and asset name are ignored, so a request for a Sprite gets the given one whatever
        /// the JSON calls it, and a request for another type gets null.
        /// </summary>
        public EngineObject? Resolve(string bundle, string assetName, Type type) =>
            type == typeof(Sprite) ? sprite : null;
    }
}
