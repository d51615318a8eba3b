/*
 * Checks the size, copies the pixels into a Skia bitmap and saves its PNG encoding to a stream,
 * which the path overload opens and closes itself.
 */
using SkiaSharp;

namespace Morwen.Desktop.Rendering;

/// <summary>Writes RGBA8 pixels (rows from the top, straight alpha) as a PNG file, for screenshots and tours.</summary>
public static class PngWriter
{
    /// <summary>
    /// An existing file at the path is replaced.
    /// </summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var stream = File.Create(path);
        Write(stream, width, height, rgba);
    }

    /// <summary>
    /// The stream stays open and belongs to the caller.
    /// </summary>
    public static void Write(Stream stream, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // A 2 by 2 picture needs 16 bytes; a longer buffer is accepted and the rest ignored.
        if (rgba.Length < width * height * 4)
            throw new ArgumentException("fewer pixels than the size needs", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba[..(width * height * 4)].CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (data is null)
            throw new InvalidOperationException("the picture could not be encoded as PNG");
        data.SaveTo(stream);
    }
}
