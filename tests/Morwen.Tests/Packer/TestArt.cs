using SkiaSharp;

namespace Morwen.Tests.Packer;

/// <summary>Small images made in the test, so that each sprite's pixels can be told apart in the atlas.</summary>
internal static class TestArt
{
    public static byte[] SolidPng(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An SVG whose top half is one colour and bottom half another.</summary>
    public static string TwoToneSvg(int width, int height, string top, string bottom) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
              <rect width="{width}" height="{height / 2}" fill="{top}"/>
              <rect y="{height / 2}" width="{width}" height="{height / 2}" fill="{bottom}"/>
            </svg>
            """;

    public static SKBitmap Decode(byte[] png) => SKBitmap.Decode(png) ?? throw new InvalidDataException("not a PNG");
}
