/*
 * Tests drawing into render textures and back into the window: stencil masks, premultiplied
 * colour, full-screen passes, resizing and destroyed targets. A DrawList only records; the
 * commands run in order when Render is called, so one list can fill a texture and then draw from
 * it. A null target means the window, which the fixture shares among the tests, and SetTarget
 * switches between the two.
 */
using Morwen.Desktop.Rendering;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using static Morwen.Tests.Desktop.DrawListBuilder;
using static Morwen.Tests.Desktop.GlRendererBlendTests;

namespace Morwen.Tests.Desktop;

public sealed class GlRendererTargetTests(OffscreenWindowFixture fixture) : IClassFixture<OffscreenWindowFixture>
{
    private const int W = OffscreenWindowFixture.Width;
    private const int H = OffscreenWindowFixture.Height;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Black = new(0, 0, 0, 255);

    private GlRenderer Renderer => fixture.Window.Renderer;

    [Fact]
    public void Stencil_written_by_a_mask_limits_later_draws_in_the_window_and_in_a_render_texture()
    {
        var target = new RenderTexture(16, 16);
        // The same steps run on the window and on a texture, since each target needs a working
        // stencil buffer of its own.
        foreach (var (rt, width, height) in new[] { ((RenderTexture?)null, W, H), (target, 16, 16) })
        {
            var list = new DrawList();
            list.SetTarget(rt, new RectInt(0, 0, width, height));
            list.Clear(Color.Black);
            list.SetView(PixelView(width, height));
            // The mask marks the left half with 1 and draws no colour.
            var mask = new StencilState(StencilCompare.Always, 1, StencilOperation.Replace, WritesColor: false);
            FillQuad(list, new RectInt(0, 0, width / 2, height), Red, stencil: mask);
            // This quad covers the full width, but only pixels marked 1 pass the test, so the
            // right half keeps the black of the clear. Keep leaves the marks as they are.
            FillQuad(
                list,
                new RectInt(0, 0, width, height),
                Red,
                stencil: new StencilState(StencilCompare.Equal, 1, StencilOperation.Keep)
            );
            Renderer.Render(list);
            var pixels = Read(Renderer, rt, width, height);

            Assert.Equal(Red, At(pixels, width, height, 1, 1));
            Assert.Equal(Black, At(pixels, width, height, width - 2, 1));
        }
        target.MarkDestroyed();
    }

    [Fact]
    public void Render_texture_holds_premultiplied_colour_and_draws_back_into_the_window()
    {
        var target = new RenderTexture(8, 8);
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 8, 8));
        // Fully transparent, so the red below is blended over nothing and its stored alpha comes
        // from the quad alone.
        list.Clear(Color.Clear);
        list.SetView(PixelView(8, 8));
        // Uses the default Alpha blend. Colour is stored as 255 * 128 / 255 = 128, and alpha also
        // as 128; multiplying alpha by itself would have left 64.
        FillQuad(list, new RectInt(0, 0, 8, 8), new Color32(255, 0, 0, 128));
        list.SetTarget(null, new RectInt(0, 0, W, H));
        list.Clear(new Color(0, 0, 1));
        list.SetView(PixelView(W, H));
        // The stored colour already contains its alpha, so it must be drawn as Premultiplied;
        // Alpha would halve the red again, to 64. Blue keeps 255 * (1 - 128 / 255) = 127.
        FillQuad(list, new RectInt(0, 0, W, H), Color32.White, BlendMode.Premultiplied, target);
        Renderer.Render(list);

        // Half-covered red over nothing is stored as (0.5, 0, 0, 0.5) ...
        AssertNear(new Color32(128, 0, 0, 128), At(Read(Renderer, target, 8, 8), 8, 8, 4, 4));
        // ... and composes over blue as half red, half blue.
        AssertNear(new Color32(128, 0, 127, 255), At(Read(Renderer, null, W, H), W, H, 10, 10), alpha: false);
        target.MarkDestroyed();
    }

    [Fact]
    public void Full_screen_pass_may_read_and_write_the_same_render_texture()
    {
        var target = new RenderTexture(8, 8);
        var tint = new Material(BuiltInShaders.Sprite) { Color = new Color(0.5f, 0.5f, 0.5f) };
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 8, 8));
        list.Clear(Color.Black);
        list.SetView(PixelView(8, 8));
        list.Clear(new Color(0, 0, 1));
        // A scissored draw just before must not clip the pass or its copy.
        var colour = new Color32(200, 100, 50, 255);
        FillQuad(list, new RectInt(0, 0, 8, 8), colour, BlendMode.Opaque, scissor: new RectInt(0, 0, 4, 8));
        // The texture is source and target at once, so each pixel must be tinted exactly once from
        // its earlier value.
        list.FullScreen(target, tint);
        Renderer.Render(list);
        var pixels = Read(Renderer, target, 8, 8);

        // Inside the scissor, x below 4: (200, 100, 50) halved.
        AssertNear(new Color32(100, 50, 25, 255), At(pixels, 8, 8, 1, 4));
        // Outside the scissor: the blue of the second clear, halved from 255 to 128. An unhalved
        // 255 would mean that the pass was clipped to the scissor of the draw before.
        AssertNear(new Color32(0, 0, 128, 255), At(pixels, 8, 8, 6, 4));
        target.MarkDestroyed();
    }

    [Fact]
    public void Copy_pass_into_the_window_keeps_the_source_upright()
    {
        var target = new RenderTexture(4, 4);
        var copy = new Material(BuiltInShaders.Copy);
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 4, 4));
        list.Clear(Color.Black);
        list.SetView(PixelView(4, 4));
        // Starts at row 2 and reaches past the top, so the upper two rows are red and the lower
        // two stay black. The uneven picture makes a flip visible.
        FillQuad(list, new RectInt(0, 2, 4, 4), Red, BlendMode.Opaque);
        list.SetTarget(null, new RectInt(0, 0, W, H));
        // The pass takes only a source and a material; no quad is recorded, and the 4 by 4 picture
        // is stretched over the window.
        list.FullScreen(target, copy);
        Renderer.Render(list);
        var pixels = Read(Renderer, null, W, H);

        // Red near the top and black near the bottom; an upside-down copy would swap them.
        Assert.Equal(Red, At(pixels, W, H, W / 2, H - 2));
        Assert.Equal(Black, At(pixels, W, H, W / 2, 1));
        target.MarkDestroyed();
    }

    [Fact]
    public void Render_texture_resized_draws_at_its_new_size()
    {
        var target = new RenderTexture(4, 4);
        // Drawing once at 4 by 4 first means the resize has to replace storage already in use.
        DrawInto(target, Red);
        target.SetSize(12, 6);
        DrawInto(target, new Color32(0, 0, 255, 255));

        // The last pixel of the new 12 by 6 area, well outside the old 4 by 4.
        Assert.Equal(new Color32(0, 0, 255, 255), At(Read(Renderer, target, 12, 6), 12, 6, 11, 5));
        // A target with no pixels cannot be drawn into: refused, and the old size stays.
        Assert.Throws<ArgumentOutOfRangeException>(() => target.SetSize(0, 6));
        Assert.Equal((12, 6), (target.Width, target.Height));
        target.MarkDestroyed();
    }

    [Fact]
    public void Draws_into_a_destroyed_render_texture_go_nowhere()
    {
        var target = new RenderTexture(4, 4);
        // Destroyed before anything was drawn into it, so it has no device storage yet, and the
        // check on DeviceData shows that rendering made none.
        target.MarkDestroyed();
        var list = new DrawList();
        // Recorded before any SetTarget, so it clears the window to the black expected at the end.
        list.Clear(Color.Black);
        list.SetTarget(target, new RectInt(0, 0, 4, 4));
        // Green here and red below: if the commands for the dead target fell through to the
        // window, one of these colours would replace the black.
        list.Clear(new Color(0, 1, 0));
        list.SetView(PixelView(4, 4));
        FillQuad(list, new RectInt(0, 0, 4, 4), Red, BlendMode.Opaque);
        Renderer.Render(list);

        Assert.Null(target.DeviceData);
        Assert.Equal(Black, At(Read(Renderer, null, W, H), W, H, 1, 1));
    }

    /// <summary>
    /// Fills the whole target in a list of its own. The size is read at the time of the call, so
    /// after SetSize the quad and the view cover the new area.
    /// </summary>
    private void DrawInto(RenderTexture target, Color32 color)
    {
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, target.Width, target.Height));
        list.Clear(Color.Black);
        list.SetView(PixelView(target.Width, target.Height));
        FillQuad(list, new RectInt(0, 0, target.Width, target.Height), color, BlendMode.Opaque);
        Renderer.Render(list);
    }
}
