using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

// Reading pixels back, for screenshots and tests.
public sealed partial class GlRenderer
{
    private byte[] readScratch = [];

    /// <summary>
    /// Reads <paramref name="area"/> (pixels from the bottom left) of a render texture or the window as RGBA8
    /// rows from the top. Read the window after <see cref="Render"/> and before the window presents, since
    /// presenting leaves the back buffer undefined.
    /// </summary>
    public unsafe void ReadPixels(RenderTexture? source, RectInt area, Span<byte> destination)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var size = source is null ? ScreenSize : new Vector2Int(source.Width, source.Height);
        if (area.Width <= 0 || area.Height <= 0 || area.X < 0 || area.Y < 0 || area.XMax > size.X || area.YMax > size.Y)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside the {size} target");
        var rowBytes = area.Width * BytesPerPixel;
        var bytes = rowBytes * area.Height;
        if (destination.Length < bytes)
            throw new ArgumentException(
                $"{bytes} bytes are needed, the buffer has {destination.Length}",
                nameof(destination)
            );
        var framebuffer = source is null ? 0u : Prepare(source).Framebuffer;
        if (readScratch.Length < bytes)
            readScratch = new byte[bytes];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = readScratch)
            gl.ReadPixels(
                area.X,
                area.Y,
                (uint)area.Width,
                (uint)area.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                p
            );
        var drawn = currentTarget?.DeviceData is GlTextureData current ? current.Framebuffer : 0u;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
        // GL returns the bottom row first.
        var rows = readScratch.AsSpan(0, bytes);
        for (var row = 0; row < area.Height; row++)
            rows.Slice((area.Height - 1 - row) * rowBytes, rowBytes)
                .CopyTo(destination.Slice(row * rowBytes, rowBytes));
    }
}
