using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class MeshEffectTests
{
    private static readonly Vector2 ShadowStep = new(2, -3);
    private static readonly Vector2 OutlineStep = new(1, 1);

    // A 10 x 10 block centred on its pivot: its first triangle starts at the bottom-left corner.
    private static readonly Vector3 Corner = new(-5, -5, 0);

    public static TheoryData<string[], float[]> Orders =>
        new()
        {
            // Effects in component order; then the offset of each six-vertex copy of the quad, in draw order
            // (x, y pairs). Copies go behind what they copy: the original comes last.
            { ["shadow"], [2, -3, 0, 0] },
            { ["outline"], [1, 1, 1, -1, -1, 1, -1, -1, 0, 0] },
            // The outline copies the shadowed mesh: each of its four copies holds shadow and quad.
            { ["shadow", "outline"], [3, -2, 1, 1, 3, -4, 1, -1, 1, -2, -1, 1, 1, -4, -1, -1, 2, -3, 0, 0] },
            // The shadow copies the outlined mesh whole.
            { ["outline", "shadow"], [3, -2, 3, -4, 1, -2, 1, -4, 2, -3, 1, 1, 1, -1, -1, 1, -1, -1, 0, 0] },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Shadows_and_outlines_copy_the_mesh_behind_it_in_component_order(string[] effects, float[] offsets)
    {
        using var game = UiScene.Start();
        var block = UiScene.Add<Block>(UiScene.OverlayCanvas().Transform, "Block", new Vector2(10, 10));
        foreach (var effect in effects)
            if (effect == "shadow")
                block.SceneObject.AddComponent<Shadow>().EffectDistance = ShadowStep;
            else
                block.SceneObject.AddComponent<Outline>().EffectDistance = OutlineStep;

        game.Step();

        var copies = offsets.Length / 2;
        Assert.Equal(copies * 6, block.Mesh.VertexCount);
        Assert.Equal(copies * 6, block.Mesh.IndexCount);
        for (var c = 0; c < copies; c++)
            Assert.Equal(
                Corner + new Vector3(offsets[c * 2], offsets[c * 2 + 1], 0),
                block.Mesh.GetVertex(c * 6).Position
            );
    }

    [Fact]
    public void A_copy_takes_the_effect_colour_times_the_graphic_alpha_unless_told_not_to_and_goes_when_disabled()
    {
        using var game = UiScene.Start();
        var block = UiScene.Add<Block>(UiScene.OverlayCanvas().Transform, "Block", new Vector2(10, 10));
        block.Color = new Color(1, 1, 1, 0.5f);
        var shadow = block.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(1, 0, 0, 1);

        game.Step();
        // 255 * 128 / 255 = 128; the original keeps its own colour.
        Assert.Equal(new Color32(255, 0, 0, 128), block.Mesh.GetVertex(0).Color);
        Assert.Equal(new Color32(255, 255, 255, 128), block.Mesh.GetVertex(6).Color);

        shadow.UseGraphicAlpha = false;
        game.Step();
        Assert.Equal(new Color32(255, 0, 0, 255), block.Mesh.GetVertex(0).Color);

        shadow.Enabled = false;
        game.Step();
        Assert.Equal(4, block.Mesh.VertexCount);
    }
}
