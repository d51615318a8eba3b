using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class CanvasScaleTests
{
    [Fact]
    public void A_new_scale_factor_rebuilds_the_graphics_below_once_and_text_at_the_new_glyph_size()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(
            UiScene.ScreenWidth,
            UiScene.ScreenHeight
        );
        var panel = UiScene.Add<Block>(canvas.Transform, "Panel", new Vector2(300, 200));
        var label = UiScene.Add<UiText>(panel.Rect, "Label", new Vector2(300, 200));
        label.Text = "l";
        label.FontSize = 40;
        var system = UiSystem.Of(game.World);

        game.StepFrames(2);
        Assert.Equal(1f, canvas.ScaleFactor);
        var before = GlyphPixelHeight(label);

        // The screen doubles: the scaler doubles the factor, and the glyph is drawn from twice the pixels.
        Display.SetSize(UiScene.ScreenWidth * 2, UiScene.ScreenHeight * 2);
        game.Step();
        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(2, panel.Populated);
        // Twice the pixels, give or take the atlas padding and rounding (the old glyph would read 1).
        Assert.InRange(GlyphPixelHeight(label) / before, 1.8f, 2.2f);

        game.Step();
        Assert.Equal(0, system.MeshesRebuiltLastFrame);
        Assert.Equal(2, panel.Populated);
    }

    // Atlas pixels between the bottom and top texture coordinates of the label's first quad.
    private static float GlyphPixelHeight(UiText label)
    {
        var mesh = label.Mesh;
        Assert.True(mesh.VertexCount >= 4);
        return (mesh.GetVertex(3).Uv.Y - mesh.GetVertex(0).Uv.Y) * label.ActiveFont.Atlas.Height;
    }
}
