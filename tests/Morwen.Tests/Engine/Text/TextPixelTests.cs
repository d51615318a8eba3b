using Morwen.Desktop.Windowing;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Tests.Harness;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class TextPixelTests
{
    private const int Width = 96;
    private const int Height = 96;

    // A canvas laid out for 1080 x 2340 shown on the two phone screens: half and whole scale.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_glyph_stem_has_hard_edges_at_the_canvas_scale(float scale)
    {
        using var game = TestGame.Start();
        using var window = DesktopWindow.Open(
            new DesktopWindowOptions
            {
                Offscreen = true,
                Audio = false,
                Size = new Vector2Int(Width, Height),
            }
        );
        using var loop = new GameLoop(Clock.Stepped(), window.Host, null, window.Renderer);
        BuiltInShaders.WarmUp(window.Renderer);
        new SceneObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<UiRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleFactor = scale;
        var labelObject = new SceneObject("Label");
        labelObject.AddComponent<UiRect>().SetParent(canvas.Transform, keepWorld: false);
        ((UiRect)labelObject.Transform).SizeDelta = new Vector2(Width / scale, Height / scale);
        var label = labelObject.AddComponent<UiText>();
        label.Text = "l";
        label.FontSize = 120;
        label.Alignment = TextAlignment.Center;

        loop.RunFrame();
        var pixels = new byte[Width * Height * 4];
        window.Renderer.ReadPixels(null, new RectInt(0, 0, Width, Height), pixels);

        // Across the stem's middle row: full white inside, black outside, and at most one pixel of
        // partial cover on each edge. A glyph drawn at another size and stretched would smear wider.
        var row = Height / 2;
        int full = 0,
            partial = 0;
        for (var x = 0; x < Width; x++)
        {
            var red = pixels[(row * Width + x) * 4];
            if (red > 240)
                full++;
            else if (red > 15)
                partial++;
        }
        Assert.True(full >= 120 * scale * 0.08f, $"stem {full} pixels wide");
        Assert.True(partial <= 2, $"{partial} blurred pixels on the edges");
    }
}
