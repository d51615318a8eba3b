/*
 * Checks how masks limit what is drawn and what the pointer hits, by reading the draw list and not
 * pixels. Most of the tests build nested objects on an overlay canvas, step the game so that a
 * frame fills the draw list, then compare the stencil states or scissor rectangles of the draws in
 * order. The pointer test asks a graphic directly, without a frame. MaskedRendererTests covers a
 * sprite renderer that is not a graphic of the canvas but lies below a mask.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class MaskTests
{
    /// <summary>
    /// A state lists the comparison, reference, operation on pass, read mask and write mask.
    /// Inner's write compares 3 with the stencil through read mask 1, so it tests only outer's bit,
    /// then stores 3 through write mask 3, setting both bits. Its clear stores 1 through the same
    /// write mask, which drops bit 1 and keeps bit 0 for whatever else lies in outer.
    /// </summary>
    [Fact]
    public void Nested_stencil_masks_write_their_bit_test_the_bits_above_and_clear_again()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var outer = UiScene.Add<Block>(canvas.Transform, "Outer", new Vector2(400, 400));
        outer.SceneObject.AddComponent<Mask>();
        var inner = UiScene.Add<Block>(outer.Rect, "Inner", new Vector2(200, 200));
        // Hiding inner's graphic drops its colour draw, which is why six draws are expected and
        // inner starts straight with its stencil write.
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScene.Add<Block>(inner.Rect, "Content");

        game.Step();

        var draws = UiScene.Draws(game.Loop.DrawList);
        var stencils = draws.Select(d => d.Stencil).ToList();
        Assert.Equal(
            [
                // Outer shows its graphic as it is, then writes bit 0 in its shape without colour.
                StencilState.Disabled,
                new StencilState(StencilCompare.Always, 1, StencilOperation.Replace, 255, 255, false),
                // Inner sets bit 1 inside the outer mask, without colour.
                new StencilState(StencilCompare.Equal, 3, StencilOperation.Replace, 1, 3, false),
                // The content draws where both bits are set.
                new StencilState(StencilCompare.Equal, 3, StencilOperation.Keep, 3, 0),
                // Inner clears its bit again, then outer clears its own.
                new StencilState(StencilCompare.Equal, 1, StencilOperation.Replace, 1, 3, false),
                new StencilState(StencilCompare.Always, 1, StencilOperation.Zero, 255, 255, false),
            ],
            stencils
        );
        // Writes go through the shader that leaves out transparent pixels; clears cover the whole mesh.
        Assert.Equal(BuiltInShaders.StencilMaskName, draws[1].Material?.Shader.Name);
        Assert.Equal(BuiltInShaders.StencilMaskName, draws[2].Material?.Shader.Name);
        Assert.Equal(BuiltInShaders.SpriteName, draws[4].Material?.Shader.Name);
    }

    [Fact]
    public void A_stencil_mask_nested_too_deep_logs_once_and_stops_masking()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var parent = canvas.Rect;
        // Each block becomes the parent of the next, so the loop nests one mask more than MaxDepth
        // allows.
        for (var i = 0; i < StencilMaterials.MaxDepth + 1; i++)
        {
            var level = UiScene.Add<Block>(parent, "Level" + i);
            level.SceneObject.AddComponent<Mask>();
            parent = level.Rect;
        }

        // Two frames, because a single error after both shows that the message is not repeated
        // each frame. The read masks must stay within 255, the eight bits used for the stencil.
        game.StepFrames(2);

        Assert.Single(game.Logged.Errors);
        Assert.All(UiScene.Draws(game.Loop.DrawList), d => Assert.True(d.Stencil.ReadMask <= 255));
    }

    [Fact]
    public void A_clip_rectangle_scissors_what_lies_below_to_its_overlap_with_outer_ones()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        // Outer and Inner are bare rects without a graphic, so the draw list holds just Content
        // and then Free, in that order.
        var outer = UiScene.Child(canvas.Transform, "Outer", new Vector2(200, 100));
        outer.SceneObject.AddComponent<RectMask>();
        var inner = UiScene.Child(outer, "Inner", new Vector2(100, 300));
        inner.LocalPosition = new Vector3(80, 0, 0);
        inner.SceneObject.AddComponent<RectMask>();
        UiScene.Add<Block>(inner, "Content");
        UiScene.Add<Block>(canvas.Transform, "Free");

        game.Step();

        var draws = UiScene.Draws(game.Loop.DrawList);
        // Outer spans 400..600 x 200..300; inner 530..630 x 100..400; their overlap 530..600 x 200..300.
        Assert.Equal(new RectInt(530, 200, 70, 100), draws[0].Scissor);
        Assert.Null(draws[1].Scissor);
    }

    [Fact]
    public void Masks_let_the_pointer_through_only_inside_their_rectangle()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Add<Block>(canvas.Transform, "Panel", new Vector2(100, 100));
        panel.SceneObject.AddComponent<Mask>();
        // Wide spans 200..800 across, but its parent mask only 450..550. The second point, at 700,
        // is therefore inside Wide itself and is refused because of the mask alone.
        var wide = UiScene.Add<Block>(panel.Rect, "Wide", new Vector2(600, 100));

        Assert.True(wide.Raycast(new Vector2(500, 250), null));
        Assert.False(wide.Raycast(new Vector2(700, 250), null));
    }
}

public class MaskedRendererTests
{
    [Fact]
    public void A_plain_renderer_below_a_stencil_mask_is_drawn_inside_the_mask_wherever_it_sorts()
    {
        using var game = UiScene.Start();
        var camera = new Morwen.Engine.Scene.SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var canvas = UiScene.OverlayCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // The camera stands at z = -10, so a plane distance of 10 puts the canvas in the plane z =
        // 0.
        canvas.PlaneDistance = 10;
        var mask = UiScene.Add<Block>(canvas.Transform, "Mask", new Vector2(100, 100));
        mask.SceneObject.AddComponent<Mask>();
        var sprite = UiScene.Child(mask.Rect, "Sprite").SceneObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(
            "s",
            new Texture(1, 1) { Name = "sprite" },
            new Rect(0, 0, 1, 1),
            new Vector2(0.5f, 0.5f)
        );
        // The higher order draws the sprite after the whole canvas, when the mask's bit has
        // already been cleared. Without a second write it would find no mask to test against.
        sprite.SortingOrder = 5;

        game.Step();

        var draws = UiScene.Draws(game.Loop.DrawList);
        // The canvas shows its mask, writes and clears it; then the sprite gets the mask written again around it.
        Assert.Equal(6, draws.Count);
        // Draws 0 to 2 belong to the canvas; 3 to 5 are the write, the sprite and the clear. The
        // sprite only tests the bit: it keeps the stencil and has a write mask of 0, so the clear
        // after it is what leaves the stencil empty again.
        Assert.False(draws[3].Stencil.WritesColor);
        Assert.Equal(StencilOperation.Replace, draws[3].Stencil.Pass);
        Assert.Equal("sprite", draws[4].Texture?.Name);
        Assert.Equal(new StencilState(StencilCompare.Equal, 1, StencilOperation.Keep, 1, 0), draws[4].Stencil);
        Assert.Equal(StencilOperation.Zero, draws[5].Stencil.Pass);
    }
}
