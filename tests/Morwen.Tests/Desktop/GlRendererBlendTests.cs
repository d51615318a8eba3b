/*
 * Draws small frames with the GL renderer into an offscreen window and compares pixels read back
 * with values worked out by hand. The fixture shares one window among the tests of the class, so
 * each draw list clears it first and sets its own view. Results pass through Read and At, which
 * count pixels from the bottom left, and then through AssertNear or an exact comparison.
 */
using Morwen.Desktop.Rendering;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using static Morwen.Tests.Desktop.DrawListBuilder;

namespace Morwen.Tests.Desktop;

public sealed class GlRendererBlendTests(OffscreenWindowFixture fixture) : IClassFixture<OffscreenWindowFixture>
{
    private const int W = OffscreenWindowFixture.Width;
    private const int H = OffscreenWindowFixture.Height;
    /// <summary>
    /// Allowed difference per channel, for rounding to 8 bits: 200 * 128 / 255 is 100.4, while the
    /// table says 100.
    /// </summary>
    private const int Tolerance = 2;

    private GlRenderer Renderer => fixture.Window.Renderer;

    /// <summary>
    /// An alpha of 128 is 128 / 255, about 0.502. For Alpha, red is 255 * 0.502 = 128 and blue 200
    /// * 0.498 = 99.6, written as 100. For Additive, red is 100 + 200 * 0.502 = 200.4.
    /// </summary>
    public static TheoryData<BlendMode, byte[], byte[], byte[]> Blends =>
        new()
        {
            // blend, destination rgb, source rgba, expected rgb: each from the blend's rule.
            // Alpha: src * a + dst * (1 - a).
            { BlendMode.Alpha, [0, 0, 200], [255, 0, 0, 128], [128, 0, 100] },
            // Additive: dst + src * a.
            { BlendMode.Additive, [100, 0, 100], [200, 100, 0, 128], [200, 50, 100] },
            // Premultiplied: src + dst * (1 - a).
            { BlendMode.Premultiplied, [0, 0, 200], [100, 0, 0, 128], [100, 0, 100] },
            // Opaque: the source as it is.
            { BlendMode.Opaque, [0, 0, 200], [10, 20, 30, 40], [10, 20, 30] },
        };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blend_modes_combine_source_and_destination_by_their_rule(
        BlendMode blend,
        byte[] destination,
        byte[] source,
        byte[] expected
    )
    {
        var list = new DrawList();
        list.SetTarget(null, new RectInt(0, 0, W, H));
        // The clear lays down the destination colour that the quad then blends with.
        list.Clear(new Color32(destination[0], destination[1], destination[2], 255).ToColor());
        list.SetView(PixelView(W, H));
        FillQuad(list, new RectInt(0, 0, W, H), new Color32(source[0], source[1], source[2], source[3]), blend);
        Renderer.Render(list);

        // Alpha is left out because the table gives expected values for red, green and blue only.
        AssertNear(
            new Color32(expected[0], expected[1], expected[2], 255),
            At(Read(Renderer, null, W, H), W, H, 5, 5),
            alpha: false
        );
    }

    [Fact]
    public void Tint_multiplies_texture_and_vertex_colour()
    {
        var texture = new Texture(1, 1, [255, 128, 255, 255]) { Filter = TextureFilter.Point };
        var shader = BuiltInShaders.Sprite;
        // Each factor halves a different channel: the material red, the texture green, the vertex
        // colour blue. A factor that was skipped would leave its channel at 255.
        var material = new Material(shader) { Color = new Color(0.5f, 1f, 1f) };
        var list = new DrawList();
        list.Clear(Color.Black);
        list.SetView(PixelView(W, H));
        FillQuad(list, new RectInt(0, 0, W, H), new Color32(255, 255, 128, 255), BlendMode.Opaque, texture, material);
        Renderer.Render(list);

        // 1 * 1 * 0.5, 0.5 * 1 * 1, 1 * 0.5 * 1.
        AssertNear(new Color32(128, 128, 128, 255), At(Read(Renderer, null, W, H), W, H, 3, 3), alpha: false);
    }

    [Fact]
    public void Scissor_and_viewport_keep_drawing_inside_their_rectangles()
    {
        var red = new Color32(255, 0, 0, 255);
        var list = new DrawList();
        list.Clear(Color.Black);
        list.SetView(PixelView(W, H));
        // Only the 10 by 10 corner may turn red: (5, 5) lies inside it and (15, 5) outside.
        FillQuad(list, new RectInt(0, 0, W, H), red, BlendMode.Opaque, scissor: new RectInt(0, 0, 10, 10));
        // A viewport on the right half: the same full quad lands only there, squeezed.
        list.SetTarget(null, new RectInt(W / 2, 0, W / 2, H));
        list.SetView(PixelView(W, H));
        // The quad starts at half height, and what reaches above H falls outside the view. The
        // lower half therefore stays untouched for the scissor checks.
        FillQuad(list, new RectInt(0, H / 2, W, H), new Color32(0, 255, 0, 255), BlendMode.Opaque);
        Renderer.Render(list);
        var pixels = Read(Renderer, null, W, H);

        Assert.Equal(red, At(pixels, W, H, 5, 5));
        Assert.Equal(new Color32(0, 0, 0, 255), At(pixels, W, H, 15, 5));
        Assert.Equal(new Color32(0, 255, 0, 255), At(pixels, W, H, W / 2 + 2, H - 2));
        // Two pixels left of the middle, at the same height as the green one: green here would
        // mean the viewport was ignored.
        Assert.Equal(new Color32(0, 0, 0, 255), At(pixels, W, H, W / 2 - 2, H - 2));
    }

    /// <summary>
    /// Compares channel by channel within Tolerance. Pass alpha: false when only the colour
    /// matters. The other renderer tests import it too, so a change to the tolerance loosens or
    /// tightens them as well.
    /// </summary>
    internal static void AssertNear(Color32 expected, Color32 actual, bool alpha = true)
    {
        var close =
            Math.Abs(expected.R - actual.R) <= Tolerance
            && Math.Abs(expected.G - actual.G) <= Tolerance
            && Math.Abs(expected.B - actual.B) <= Tolerance
            && (!alpha || Math.Abs(expected.A - actual.A) <= Tolerance);
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
