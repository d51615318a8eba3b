/*
 * Checks that pictures reach PNG files unchanged and the right way up, first with bytes given
 * directly to the writer and then with a screenshot of a rendered off-screen window. Both tests
 * write to a temporary file named after the process and read it back through Skia, an independent
 * decoder.
 */
using Morwen.Desktop.Rendering;
using Morwen.Desktop.Windowing;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using SkiaSharp;
using static Morwen.Tests.Desktop.DrawListBuilder;

namespace Morwen.Tests.Desktop;

public sealed class PictureTests
{
    /// <summary>Decodes straight to unpremultiplied RGBA, as the file stores it.</summary>
    private static SKBitmap Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return bitmap;
    }

    [Fact]
    public void Png_keeps_every_pixel_with_rows_from_the_top()
    {
        var path = Path.Combine(Path.GetTempPath(), $"morwen-png-{Environment.ProcessId}.png");
        // The last pixel is half transparent: premultiplying its colour on the way would lose
        // precision and change these bytes.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 200, 100, 50, 128];

        PngWriter.Write(path, 2, 2, rgba);
        using var decoded = Decode(path);
        File.Delete(path);

        Assert.Equal(rgba, decoded.GetPixelSpan().ToArray());
    }

    [Fact]
    public void Off_screen_window_saves_what_it_rendered()
    {
        var path = Path.Combine(Path.GetTempPath(), $"morwen-shot-{Environment.ProcessId}.png");
        using (
            var window = DesktopWindow.Open(
                new DesktopWindowOptions
                {
                    Offscreen = true,
                    Audio = false,
                    Size = new Vector2Int(20, 10),
                }
            )
        )
        {
            var list = new DrawList();
            // Alpha 0 here must still come out as 255 in the saved file.
            list.Clear(new Color(0, 0, 1, 0));
            list.SetView(PixelView(20, 10));
            // Drawing counts y from the bottom, so rows 5 to 9 are the upper half and must become
            // picture rows 0 to 4.
            FillQuad(list, new RectInt(0, 5, 20, 5), new Color32(255, 0, 0, 255), BlendMode.Opaque);
            window.Renderer.Render(list);
            window.SaveScreenshot(path);
        }
        using var shot = Decode(path);
        File.Delete(path);

        Assert.Equal((20, 10), (shot.Width, shot.Height));
        // The upper half was drawn red; a picture's first row is its top, and a window has no see-through parts.
        Assert.Equal(new SKColor(255, 0, 0, 255), shot.GetPixel(3, 0));
        Assert.Equal(new SKColor(0, 0, 255, 255), shot.GetPixel(3, 9));
    }
}
