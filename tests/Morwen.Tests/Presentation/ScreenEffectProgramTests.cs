/*
 * Draws the shake, shock wave and anti-aliasing effects with the real renderer and judges them by
 * the pixels read back. Picture paints a source the size of the window, a test fills in a material
 * for one effect, and Through draws the source with it and returns the window's bytes, from which
 * At picks single pixels. The window is shared by the tests of the class, so Through clears it
 * before drawing; each picture belongs to the test that made it and is destroyed at its end.
 */
using Morwen.Desktop.Rendering;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Tests.Desktop;
using static Morwen.Tests.Desktop.DrawListBuilder;

namespace Morwen.Tests.Presentation;

/// <summary>The cameras' full-screen effects drawn by the real renderer over small pictures made for each.</summary>
public sealed class ScreenEffectProgramTests(OffscreenWindowFixture fixture) : IClassFixture<OffscreenWindowFixture>
{
    private const int W = OffscreenWindowFixture.Width;
    private const int H = OffscreenWindowFixture.Height;

    private GlRenderer Renderer => fixture.Window.Renderer;

    /// <summary>A picture of the window's size, coloured by <paramref name="paint"/> at x and y from the bottom left.</summary>
    private static Texture Picture(Func<int, int, Color32> paint)
    {
        // Four bytes a pixel, in the order red, green, blue, alpha.
        var pixels = new byte[W * H * 4];
        for (var y = 0; y < H; y++)
        for (var x = 0; x < W; x++)
        {
            var c = paint(x, y);
            // The bytes start with the top row while paint counts y from the bottom, so y = 0 goes
            // to row H - 1. Without the turn, the staircase picture would be upside down.
            var i = ((H - 1 - y) * W + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
        }
        return new Texture(W, H, pixels);
    }

    /// <summary>
    /// Null stands for the window both as the target and in the read, so the bytes come from the
    /// surface just drawn.
    /// </summary>
    private byte[] Through(Texture source, Material material)
    {
        var list = new DrawList();
        list.SetTarget(null, new RectInt(0, 0, W, H));
        list.Clear(Color.Black);
        list.FullScreen(source, material);
        Renderer.Render(list);
        return Read(Renderer, null, W, H);
    }

    [Fact]
    public void The_three_effects_have_programs_of_their_own_that_compile()
    {
        // Warm-up is judged by what it logs, so the capture has to be open before it, and the
        // effects have to be declared before it for their programs to be among those built.
        using var log = new Desktop.LogCapture();
        ScreenEffectShaders.DeclareAll();

        BuiltInShaders.WarmUp(Renderer);

        foreach (
            var name in new[]
            {
                ScreenEffectShaders.ShakeName,
                ScreenEffectShaders.ShockWaveName,
                ScreenEffectShaders.AntiAliasName,
            }
        )
        {
            Assert.True(ProgramSources.TryGet(name, out _), name);
            Assert.Equal(0, log.Count(LogLevel.Warning, name));
            Assert.Equal(0, log.Count(LogLevel.Error, name));
        }
    }

    /// <summary>
    /// A pixel shows what lies a reach further right, and the reach is a share of the width. At
    /// 0.25, x = 20 reads from beyond the middle and turns blue, while x = 4 still reads from the
    /// red half.
    /// </summary>
    [Theory]
    // reach across, probe x -> colour seen there (red left half, blue right half)
    [InlineData(0f, 20, 255)]
    [InlineData(0.25f, 20, 0)]
    [InlineData(0.25f, 4, 255)]
    public void The_shake_moves_the_whole_picture_by_its_reach(float reach, int probeX, int red)
    {
        var halves = Picture((x, _) => x < W / 2 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255));
        var material = new Material(ScreenEffectShaders.Shake);
        // A quarter turn of the swing: the whole reach across, none up or down.
        material.SetFloat(ScreenEffectShaders.ValueProperty, 1f);
        material.SetFloat(ScreenEffectShaders.TimeProperty, MathF.PI / 2);
        material.SetFloat(ScreenEffectShaders.Value2Property, reach);
        material.SetFloat(ScreenEffectShaders.Value3Property, 0f);

        var seen = At(Through(halves, material), W, H, probeX, H / 2);

        // Two levels either way allow for rounding in the colours.
        Assert.InRange(seen.R, red - 2, red + 2);
        halves.MarkDestroyed();
    }

    [Fact]
    public void The_shock_wave_bends_and_lights_its_ring_and_leaves_the_centre_and_the_outside_alone()
    {
        // Bending an even grey changes nothing that can be seen, so what the probes measure is the
        // added light alone.
        var grey = Picture((_, _) => new Color32(100, 100, 100, 255));
        var material = new Material(ScreenEffectShaders.ShockWave);
        // This is the ring's radius. Its centre is left to the material's defaults, which the
        // probes expect in the middle of the screen.
        material.SetFloat(ScreenEffectShaders.Value3Property, 0.3f);
        material.SetVector(ScreenEffectShaders.ResolutionProperty, new Vector4(W, H, 0, 0));

        var pixels = Through(grey, material);

        // The ring lies 0.3 screen heights from the centre; across, that is 0.3 x H pixels.
        var ringX = W / 2 + (int)(0.3f * H);
        Assert.True(At(pixels, W, H, ringX, H / 2).R > 110, "the ring is lit");
        Assert.InRange(At(pixels, W, H, W / 2, H / 2).R, 99, 101);
        Assert.InRange(At(pixels, W, H, 1, 1).R, 99, 101);
        grey.MarkDestroyed();
    }

    [Fact]
    public void Anti_aliasing_softens_a_stair_stepped_edge_and_keeps_flat_areas()
    {
        // White where x is beyond twice y: a staircase of two-pixel steps.
        var stairs = Picture((x, y) => x > 2 * y ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255));
        var material = new Material(ScreenEffectShaders.AntiAlias);
        // The first vector is the size of one pixel in texture coordinates; the second holds two
        // pixels and half a pixel.
        material.SetVector(ScreenEffectShaders.RcpFrameProperty, new Vector4(1f / W, 1f / H, 0, 0));
        material.SetVector(ScreenEffectShaders.RcpFrameOptProperty, new Vector4(2f / W, 2f / H, 0.5f / W, 0.5f / H));

        var pixels = Through(stairs, material);

        var softened = 0;
        // Looks at the five pixels around the edge in each of ten rows. The source holds nothing
        // but 0 and 255, so a value between 20 and 235 must come from smoothing.
        for (var y = 2; y < 12; y++)
        for (var x = 2 * y - 2; x <= 2 * y + 2; x++)
            if (At(pixels, W, H, x, y).R is > 20 and < 235)
                softened++;
        Assert.True(softened > 5, $"only {softened} edge pixels were softened");
        // Both probes lie far from the edge: at y = 2 white begins at x = 5, and at y = 28 it
        // begins at x = 57.
        Assert.Equal(255, At(pixels, W, H, 60, 2).R);
        Assert.Equal(0, At(pixels, W, H, 2, 28).R);
        stairs.MarkDestroyed();
    }
}
