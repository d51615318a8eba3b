/*
 * Draws textured quads through the GL renderer of an off-screen window and checks the pixels that
 * come back. A test builds a texture and sometimes a material, records a draw list (mostly through
 * DrawFull), renders it and reads the window into a byte array, which At samples with y counted
 * from the bottom. xUnit shares the one window between the tests of the class, so device state
 * outlives a single test, and many of them mark their textures destroyed when done.
 */
using Morwen.Desktop.Rendering;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using static Morwen.Tests.Desktop.DrawListBuilder;

namespace Morwen.Tests.Desktop;

public sealed class GlRendererTextureTests(OffscreenWindowFixture fixture) : IClassFixture<OffscreenWindowFixture>
{
    private const int W = OffscreenWindowFixture.Width;
    private const int H = OffscreenWindowFixture.Height;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    private GlRenderer Renderer => fixture.Window.Renderer;

    /// <summary>Two pixels, rows from the top: red above green.</summary>
    private static Texture RedOverGreen() =>
        new(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]) { Filter = TextureFilter.Point };

    /// <summary>
    /// Covers the whole window with the texture. The white tint and opaque blend leave the sampled
    /// colours unchanged, so a test can compare them exactly with the texture's own bytes. A new
    /// list is recorded on each call, while the renderer and whatever it keeps for the texture
    /// carry over between calls.
    /// </summary>
    private byte[] DrawFull(Texture texture, Material? material = null)
    {
        var list = new DrawList();
        list.Clear(Color.Black);
        list.SetView(PixelView(W, H));
        FillQuad(list, new RectInt(0, 0, W, H), Color32.White, BlendMode.Opaque, texture, material);
        Renderer.Render(list);
        return Read(Renderer, null, W, H);
    }

    [Fact]
    public void Texture_rows_from_the_top_appear_upright_and_reupload_when_the_version_moves()
    {
        var texture = RedOverGreen();
        var pixels = DrawFull(texture);
        Assert.Equal(Red, At(pixels, W, H, 0, H - 1));
        Assert.Equal(Green, At(pixels, W, H, 0, 0));

        // Now green above blue, but not yet applied: the old image still draws.
        byte[] greenOverBlue = [0, 255, 0, 255, 0, 0, 255, 255];
        // Writing into Pixels changes only the memory on the processor side. The renderer goes on
        // using its uploaded copy until Apply announces the change, which is why the next draw
        // must still be red at the top.
        greenOverBlue.CopyTo(texture.Pixels, 0);
        Assert.Equal(Red, At(DrawFull(texture), W, H, 0, H - 1));
        texture.Apply();
        pixels = DrawFull(texture);
        Assert.Equal(Green, At(pixels, W, H, 0, H - 1));
        Assert.Equal(Blue, At(pixels, W, H, 0, 0));

        // Resize needs no Apply after it. The top right corner was green in the previous image, so
        // blue there can come only from the new single pixel.
        texture.Resize(1, 1, [0, 0, 255, 255]);
        Assert.Equal(Blue, At(DrawFull(texture), W, H, W - 1, H - 1));
        texture.MarkDestroyed();
    }

    /// <summary>
    /// The quad's own v runs from 0 to 1 upwards. With scale 1 and offset 0.5 it samples v from 0.5
    /// to 1.5: the lower half reads 0.5 to 1, which is red, and the upper half wraps round to 0 to
    /// 0.5, which is green.
    /// </summary>
    [Theory]
    // Texture coordinates become uv * scale + offset: red is the top half of the texture (v 0.5..1).
    [InlineData(1f, 0f, "red green")] // as it is: green below, red above (listed from the top)
    [InlineData(1f, 0.5f, "green red")] // shifted half way: red comes round to the bottom
    [InlineData(2f, 0f, "red green red green")] // repeated twice
    [InlineData(0.5f, 0f, "green green")] // the bottom half stretched over the quad
    public void Texture_scale_and_offset_move_what_the_quad_samples(float scaleY, float offsetY, string fromTop)
    {
        var texture = RedOverGreen();
        // Two of the cases sample beyond v = 1, so the texture has to repeat; clamped coordinates
        // would stay on the edge row instead of starting again.
        texture.Wrap = TextureWrap.Repeat;
        var material = new Material(BuiltInShaders.Sprite)
        {
            MainTextureScale = new Vector2(1, scaleY),
            MainTextureOffset = new Vector2(0, offsetY),
        };

        var pixels = DrawFull(texture, material);

        var bands = fromTop.Split(' ');
        for (var i = 0; i < bands.Length; i++)
        {
            // Picks the middle row of each band, counting bands from the top, to stay clear of the
            // borders between colours. With H = 32, two bands give y = 23 and 7; four give 27, 19,
            // 11 and 3.
            var y = H - 1 - (2 * i + 1) * H / (2 * bands.Length);
            Assert.Equal(bands[i] == "red" ? Red : Green, At(pixels, W, H, W / 2, y));
        }
        texture.MarkDestroyed();
        material.MarkDestroyed();
    }

    [Fact]
    public void Destroyed_texture_gives_up_its_device_copy()
    {
        var texture = RedOverGreen();
        // The device copy is made by drawing, so one frame has to run before there is anything to
        // give up.
        DrawFull(texture);
        Assert.NotNull(texture.DeviceData);

        texture.MarkDestroyed();

        Assert.Null(texture.DeviceData);
        // The next frame frees it and draws on without it.
        Assert.Equal(Blue, At(DrawFull(new Texture(1, 1, [0, 0, 255, 255])), W, H, 1, 1));
    }

    [Fact]
    public void Shader_without_a_program_draws_with_the_default_and_warns_once()
    {
        // Has to be listening before the first draw, since the warning is expected only once and
        // would otherwise be missed.
        using var log = new LogCapture();
        var shader = Shader.Declare(
            "Test/NoSuchProgram",
            BlendMode.Alpha,
            ("_Color", MaterialValue.Of(new Color(0, 1, 0)))
        );
        var material = new Material(shader);
        var white = new Texture(1, 1, [255, 255, 255, 255]);

        // The green comes from the shader's declared _Color default multiplied with a white
        // texture, so the fallback program must still receive the material's values. The second
        // draw and the warm-up then repeat the lookup without a second warning.
        Assert.Equal(Green, At(DrawFull(white, material), W, H, 2, 2));
        DrawFull(white, material);
        Renderer.WarmUp(shader);

        Assert.Equal(1, log.Count(LogLevel.Warning, "Test/NoSuchProgram"));
        white.MarkDestroyed();
    }

    [Fact]
    public void Renderer_overrides_win_over_the_material_and_the_material_over_the_shader_default()
    {
        var shader = BuiltInShaders.Sprite;
        var material = new Material(shader) { Color = new Color(1, 0, 0) };
        var overrides = new MaterialProperties();
        overrides.SetColor(Material.ColorProperty, new Color(0, 0, 1));
        var white = new Texture(1, 1, [255, 255, 255, 255]);
        var list = new DrawList();
        list.Clear(Color.Black);
        list.SetView(PixelView(W, H));
        // Both quads share texture, material and white vertex colour and differ only in the
        // overrides passed to Draw. Red on the left shows the material's colour in use, blue on
        // the right shows the override replacing it.
        var left = Quad(list, 0, 0, W / 2, H, Color32.White);
        list.Draw(left, white, material, null, BlendMode.Opaque, StencilState.Disabled);
        var right = Quad(list, W / 2, 0, W, H, Color32.White);
        list.Draw(right, white, material, overrides, BlendMode.Opaque, StencilState.Disabled);
        Renderer.Render(list);
        var pixels = Read(Renderer, null, W, H);

        Assert.Equal(Red, At(pixels, W, H, 1, 1));
        Assert.Equal(Blue, At(pixels, W, H, W - 2, 1));
        white.MarkDestroyed();
    }

    [Fact]
    public void Rendering_a_warmed_frame_allocates_nothing()
    {
        var texture = RedOverGreen();
        var target = new RenderTexture(8, 8);
        var material = new Material(BuiltInShaders.Sprite);
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 8, 8));
        list.Clear(Color.Clear);
        list.SetView(PixelView(8, 8));
        FillQuad(
            list,
            new RectInt(0, 0, 8, 8),
            Red,
            BlendMode.Additive,
            texture,
            material,
            scissor: new RectInt(0, 0, 4, 4)
        );
        list.FullScreen(target, material);
        list.SetTarget(null, new RectInt(0, 0, W, H));
        list.Clear(Color.Black);
        FillQuad(list, new RectInt(0, 0, W, H), Red, BlendMode.Premultiplied, target, material);
        // This first render is left out of the count, because uploading the texture and creating
        // the target's device objects may allocate. The list is also recorded beforehand, so only
        // replaying it is measured.
        Renderer.Render(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Render(list);
        Renderer.Render(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        texture.MarkDestroyed();
        target.MarkDestroyed();
    }

    [Fact]
    public void Reading_outside_the_target_or_into_a_short_buffer_is_refused()
    {
        // The buffer is large enough for the 65 columns asked for, so only the rectangle can be at
        // fault.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Renderer.ReadPixels(null, new RectInt(0, 0, W + 1, H), new byte[(W + 1) * H * 4])
        );
        // Four pixels of four bytes need 16, so 15 is one short. Assert.Throws matches the exact
        // type, so an ArgumentOutOfRangeException would not pass here.
        Assert.Throws<ArgumentException>(() => Renderer.ReadPixels(null, new RectInt(0, 0, 2, 2), new byte[15]));
    }
}
