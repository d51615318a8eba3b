/*
 * Checks the built-in shaders and the way they are warmed up. Lookup by name is compared with the
 * expected blend mode and property names, and new materials are read for their default values.
 * Warm-up runs against a renderer that only notes the shader names it is given, so no graphics
 * device is needed.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Rendering;

public class ShaderTests
{
    /// <summary>
    /// Only WarmUp records anything; the drawing and pixel reading members are empty because
    /// warming up is the one operation under test.
    /// </summary>
    private sealed class RecordingRenderer : IRenderer
    {
        public readonly List<string> Warmed = [];

        public Vector2Int ScreenSize => new(1, 1);

        public void Render(DrawList list) { }

        public void WarmUp(Shader shader) => Warmed.Add(shader.Name);

        public void ReadPixels(RenderTexture? source, RectInt area, Span<byte> destination) { }
    }

    [Theory]
    [InlineData(
        BuiltInShaders.SpriteName,
        BlendMode.Alpha,
        new[] { "_MainTex", "_Color", "_FlashAmount", "_FlashColor" }
    )]
    [InlineData(
        BuiltInShaders.SpriteAdditiveName,
        BlendMode.Additive,
        new[] { "_MainTex", "_Color", "_FlashAmount", "_FlashColor" }
    )]
    [InlineData(BuiltInShaders.GreyName, BlendMode.Alpha, new[] { "_MainTex", "_Color", "_GreyAmount" })]
    [InlineData(BuiltInShaders.CopyName, BlendMode.Opaque, new[] { "_MainTex" })]
    [InlineData(BuiltInShaders.StencilMaskName, BlendMode.Alpha, new[] { "_MainTex", "_Color", "_Cutoff" })]
    public void Built_in_shaders_are_found_by_name_with_their_blend_and_properties(
        string name,
        BlendMode blend,
        string[] properties
    )
    {
        // The lookup goes by name alone, so the shaders have to be declared before Find is called.
        BuiltInShaders.DeclareAll();

        var shader = Shader.Find(name);

        Assert.NotNull(shader);
        Assert.Equal(blend, shader.Blend);
        // Both sides are sorted, so the test fixes the set of properties but not the order in
        // which a shader lists them.
        Assert.Equal(properties.Order(), shader.Defaults.Keys.Order());
    }

    [Fact]
    public void Defaults_leave_a_sprite_untinted_unflashed_and_the_grey_shader_fully_grey()
    {
        var sprite = new Material(BuiltInShaders.Sprite);
        var grey = new Material(BuiltInShaders.Grey);

        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(0f, sprite.GetFloat(BuiltInShaders.FlashAmountProperty));
        Assert.Equal(1f, grey.GetFloat(BuiltInShaders.GreyAmountProperty));
    }

    [Fact]
    public void Warming_up_compiles_every_declared_shader_and_marks_it_warm()
    {
        // A shader declared by the test itself shows that warm-up goes through the declared
        // shaders and not a fixed list of built-in ones.
        var custom = Shader.Declare("Tests/Warm Custom", BlendMode.Alpha);
        var renderer = new RecordingRenderer();

        BuiltInShaders.WarmUp(renderer);

        Assert.Contains(BuiltInShaders.SpriteName, renderer.Warmed);
        Assert.Contains(BuiltInShaders.CopyName, renderer.Warmed);
        Assert.Contains(custom.Name, renderer.Warmed);
        // The recording renderer never touches the shader, so the warm mark must be set by the
        // warm-up code around it.
        Assert.True(custom.IsWarm);
        Assert.True(BuiltInShaders.Grey.IsWarm);
    }
}
