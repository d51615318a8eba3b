/*
 * Tests a hole cut with the stencil buffer: a Hole marks its graphic's area, a HoleImage beneath
 * it in the hierarchy draws and takes taps outside that area, and the Hole then removes its mark.
 * Build lays out the pair, and the tests read stencil states from materials or from the draw list
 * after a step, or call Raycast directly. Other tests nest a hole or a plain renderer inside Mask
 * components, where each level has its own bit: 1 for the first, 2 for the second. The
 * StencilState arguments are compare, reference, operation, read mask, write mask and, where
 * given, colour write.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Widgets;

public sealed class HoleTests
{
    // A hole over (100, 100)-(200, 200) on a 1000 x 500 screen with a full-screen overlay below it.
    private static (Hole Hole, HoleImage Overlay) Build(Canvas canvas)
    {
        var holeRect = UiScene.Child(canvas.Transform, "Hole", new Vector2(100, 100));
        // Anchored positions count from the screen's centre (500, 250), so the hole centred on
        // pixel (150, 150) sits at (-350, -100).
        holeRect.AnchoredPosition = new Vector2(150 - 500, 150 - 250);
        holeRect.SceneObject.AddComponent<Image>();
        var hole = holeRect.SceneObject.AddComponent<Hole>();
        var overlayRect = UiScene.Child(holeRect, "Overlay", new Vector2(1000, 500));
        // The overlay is the hole's child, so it takes the opposite offset, (350, 100), to be
        // centred on the screen again.
        overlayRect.AnchoredPosition = new Vector2(500 - 150, 250 - 150);
        return (hole, overlayRect.SceneObject.AddComponent<HoleImage>());
    }

    [Fact]
    public void Taps_inside_the_hole_pass_through_the_overlay_and_a_disabled_hole_lets_it_take_everything()
    {
        using var game = UiScene.Start();
        var (hole, overlay) = Build(UiScene.OverlayCanvas());

        Assert.False(overlay.Raycast(new Vector2(150, 150), null));
        Assert.True(overlay.Raycast(new Vector2(50, 50), null));
        hole.Enabled = false;
        Assert.True(overlay.Raycast(new Vector2(150, 150), null));
    }

    [Fact]
    public void The_overlay_draws_outside_the_hole_and_the_hole_takes_its_bit_out_after_its_children()
    {
        using var game = UiScene.Start();
        var (hole, overlay) = Build(UiScene.OverlayCanvas());

        game.Step();

        var stencils = new List<StencilState>();
        foreach (var draw in UiScene.Draws(game.Loop.DrawList))
            stencils.Add(draw.Stencil);
        // In draw order: the hole's graphic writes 1, the overlay draws where bit 1 is not set and
        // writes nothing, and a last pass without colour zeroes the hole's area. Without that pass
        // the mark would remain for whatever is drawn later.
        Assert.Equal(
            [
                new StencilState(StencilCompare.Always, 1, StencilOperation.Replace, 0xFF, 0xFF, true),
                new StencilState(StencilCompare.NotEqual, 1, StencilOperation.Keep, 1, 0),
                new StencilState(StencilCompare.Always, 1, StencilOperation.Zero, 0xFF, 0xFF, false),
            ],
            stencils
        );

        hole.Enabled = false;
        game.Step();
        Assert.True(overlay.MaterialForRendering.Stencil.IsDisabled);
        Assert.Single(UiScene.Draws(game.Loop.DrawList));
    }

    [Fact]
    public void Inside_a_mask_the_hole_writes_the_next_bit_where_the_mask_wrote_its_own()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var masked = UiScene.Child(canvas.Transform, "Masked", new Vector2(400, 400));
        masked.SceneObject.AddComponent<Image>();
        masked.SceneObject.AddComponent<Mask>();
        var (hole, _) = Build(canvas);
        // The hole moves under the mask after both were set up, so its material has to follow the
        // new depth instead of the one it was built at.
        hole.Transform.SetParent(masked, keepWorld: false);
        hole.m_ShowMaskGraphic = false;

        var material = hole.Graphic!.MaterialForRendering;

        // The read mask 1 reduces the reference 3 to 1, so the test passes where the mask wrote
        // its bit; the write mask 3 then stores both bits there. Colour is off because the mask
        // graphic is hidden.
        Assert.Equal(
            new StencilState(StencilCompare.Equal, 3, StencilOperation.Replace, 1, 3, false),
            material.Stencil
        );
        // The closing pass tests the same bit but writes 1 through mask 3, which clears the hole's
        // bit 2 and leaves the mask's bit 1 for later siblings.
        Assert.Equal(
            new StencilState(StencilCompare.Equal, 1, StencilOperation.Replace, 1, 3, false),
            hole.m_UnmaskMaterial!.Stencil
        );
    }

    [Fact]
    public void An_overlay_with_no_hole_above_draws_as_a_plain_image()
    {
        using var game = UiScene.Start();
        var overlay = UiScene.Add<HoleImage>(UiScene.OverlayCanvas().Transform, "Overlay");

        Assert.True(overlay.MaterialForRendering.Stencil.IsDisabled);
    }

    [Fact]
    public void A_hole_eight_masks_deep_logs_and_does_not_mask()
    {
        using var game = UiScene.Start();
        Transform parent = UiScene.OverlayCanvas().Transform;
        // Uses up the permitted levels with ordinary masks, each the parent of the next, so the
        // hole added below them has no bit left.
        for (var i = 0; i < Hole.MaxDepth; i++)
        {
            var level = UiScene.Child(parent, "Level" + i, new Vector2(400, 400));
            level.SceneObject.AddComponent<Image>();
            level.SceneObject.AddComponent<Mask>();
            parent = level;
        }
        var image = UiScene.Add<Image>(parent, "Hole");
        image.SceneObject.AddComponent<Hole>();

        Assert.True(image.MaterialForRendering.Stencil.IsDisabled);
        Assert.Contains(game.Logged.Errors, e => e.Contains("Attempting to use a stencil mask with depth > 8"));
    }

    [Fact]
    public void A_renderer_inside_two_masks_draws_only_where_both_wrote()
    {
        using var game = UiScene.Start();
        Transform parent = UiScene.OverlayCanvas().Transform;
        for (var i = 0; i < 2; i++)
        {
            var level = UiScene.Child(parent, "Level" + i, new Vector2(400, 400));
            level.SceneObject.AddComponent<Image>();
            level.SceneObject.AddComponent<Mask>();
            parent = level;
        }
        var particles = new SceneObject("Particles");
        particles.Transform.SetParent(parent, keepWorld: false);
        var renderer = particles.AddComponent<SpriteRenderer>();
        particles.AddComponent<NetViewMask>();

        game.Step();

        // Two masks set bits 1 and 2, so the reference and read mask are 1 + 2 = 3: a pixel inside
        // just one of them holds 1 and fails. The write mask 0 leaves the masks' bits untouched.
        Assert.Equal(
            new StencilState(StencilCompare.Equal, 3, StencilOperation.Keep, 3, 0),
            renderer.SharedMaterial!.Stencil
        );
    }
}
