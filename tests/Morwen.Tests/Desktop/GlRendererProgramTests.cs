/*
 * Checks that each built-in shader has program source and warms up without a warning, and that the
 * flash and grey shaders compute the right colours. The colour tests go through DrawRedThrough,
 * which covers the shared offscreen window with one red texel and reads a pixel back, so the
 * result depends on the material alone.
 */
using Morwen.Desktop.Rendering;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using static Morwen.Tests.Desktop.DrawListBuilder;
using static Morwen.Tests.Desktop.GlRendererBlendTests;

namespace Morwen.Tests.Desktop;

public sealed class GlRendererProgramTests(OffscreenWindowFixture fixture) : IClassFixture<OffscreenWindowFixture>
{
    private const int W = OffscreenWindowFixture.Width;
    private const int H = OffscreenWindowFixture.Height;

    private GlRenderer Renderer => fixture.Window.Renderer;

    [Fact]
    public void Every_built_in_shader_warms_up_with_a_program_of_its_own()
    {
        // Capturing starts before the warm-up, or warnings logged during it would be missed.
        using var log = new LogCapture();

        BuiltInShaders.WarmUp(Renderer);

        foreach (
            var name in new[]
            {
                BuiltInShaders.SpriteName,
                BuiltInShaders.SpriteAdditiveName,
                BuiltInShaders.GreyName,
                BuiltInShaders.CopyName,
                BuiltInShaders.StencilMaskName,
            }
        )
        {
            Assert.True(ProgramSources.TryGet(name, out _), name);
            // Filtered by shader name: a warning that mentions this shader fails the test, an
            // unrelated one does not.
            Assert.Equal(0, log.Count(LogLevel.Warning, name));
        }
    }

    /// <summary>
    /// Worked in bytes: 0.299 * 255 is 76. Half grey mixes (255, 0, 0) with (76, 76, 76), giving
    /// 166 and 38; half flash lifts green and blue from 0 to 128. The row with amount 0 shows that
    /// the texel is then left alone.
    /// </summary>
    public static TheoryData<string, string, float, byte[]> Effects =>
        new()
        {
            // Red texel: half-way to a white flash is (1, 0.5, 0.5).
            { BuiltInShaders.SpriteName, BuiltInShaders.FlashAmountProperty, 0.5f, [255, 128, 128] },
            { BuiltInShaders.SpriteName, BuiltInShaders.FlashAmountProperty, 0f, [255, 0, 0] },
            // Red's luminance is 0.299; fully grey is that on every channel, half-way is between.
            { BuiltInShaders.GreyName, BuiltInShaders.GreyAmountProperty, 1f, [76, 76, 76] },
            { BuiltInShaders.GreyName, BuiltInShaders.GreyAmountProperty, 0.5f, [166, 38, 38] },
        };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Flash_and_grey_push_the_colour_by_their_amount(
        string shaderName,
        string property,
        float amount,
        byte[] expected
    )
    {
        // Must come before Shader.Find, which looks the shader up by name; the "!" only silences
        // the compiler and would let a null through.
        BuiltInShaders.DeclareAll();
        var material = new Material(Shader.Find(shaderName)!);
        material.SetFloat(property, amount);

        AssertNear(new Color32(expected[0], expected[1], expected[2], 255), DrawRedThrough(material), alpha: false);
    }

    [Fact]
    public void Grey_reads_its_default_amount_from_the_shader()
    {
        // No amount is set here, yet the result equals the row for amount 1, so the shader's
        // default must be full grey.
        AssertNear(new Color32(76, 76, 76, 255), DrawRedThrough(new Material(BuiltInShaders.Grey)), alpha: false);
    }

    /// <summary>A red texel over the window through the material; the colour that came out.</summary>
    private Color32 DrawRedThrough(Material material)
    {
        var red = new Texture(1, 1, [255, 0, 0, 255]);
        var list = new DrawList();
        list.Clear(Color.Black);
        list.SetView(PixelView(W, H));
        // White vertices and opaque blending add nothing of their own, so the pixel is purely what
        // the shader made of red.
        FillQuad(list, new RectInt(0, 0, W, H), Color32.White, BlendMode.Opaque, red, material);
        Renderer.Render(list);
        var pixel = At(Read(Renderer, null, W, H), W, H, 4, 4);
        // Only after the read: the texture has to be alive while the list that uses it is
        // rendered.
        red.MarkDestroyed();
        return pixel;
    }
}
