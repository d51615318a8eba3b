using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Tests.Engine.UI;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class TextPixelTests
{
    private const float FontSize = 120;

    // A canvas laid out for 1080 x 2340 and scaled by width onto the two phone screens: half and whole scale.
    [Theory]
    [InlineData(540, 1170, 0.5f)]
    [InlineData(1080, 2340, 1f)]
    public void A_glyph_stem_has_hard_edges_on_both_phone_screens_through_the_scaler(int width, int height, float scale)
    {
        using var scene = new UiPixelScene(width, height);
        var canvas = scene.Canvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 2340);
        var label = UiScene.Add<UiText>(canvas.Transform, "Label", new Vector2(400, 400));
        label.Text = "l";
        label.FontSize = FontSize;
        label.Alignment = TextAlignment.Center;

        scene.Render();

        Assert.Equal(scale, canvas.ScaleFactor);
        // Across the stem's middle row: full white inside, black outside, and at most one pixel of
        // partial cover on each edge. A glyph drawn at another size and stretched would smear wider.
        var row = height / 2;
        int full = 0,
            partial = 0;
        for (var x = 0; x < width; x++)
        {
            var red = scene.At(x, row).R;
            if (red > 240)
                full++;
            else if (red > 15)
                partial++;
        }
        Assert.True(full >= FontSize * scale * 0.08f, $"stem {full} pixels wide");
        Assert.True(partial <= 2, $"{partial} blurred pixels on the edges");
    }
}
