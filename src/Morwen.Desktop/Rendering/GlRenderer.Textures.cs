/*
 * Keeps a GL copy of each engine texture that is drawn or drawn into, stored in the texture's
 * DeviceData. Prepare is the way in: it creates the copy, uploads pixels or allocates a render
 * target when version or size differ, and updates the sampler when filter or wrap differ.
 * Destroyed textures take a separate path, where OnTextureReleased queues the copy under a lock
 * and FreeReleasedTextures deletes it at the start of a frame or on disposal. The fallback and
 * scratch copies belong to no engine texture and are deleted on their own.
 */
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

// Device copies of textures and render textures: upload on first use and on a new version, release on destroy.
public sealed partial class GlRenderer
{
    private const int BytesPerPixel = 4;

    /// <summary>
    /// Guarded by a lock on itself, because textures may be destroyed on another thread than the
    /// one that renders.
    /// </summary>
    private readonly List<GlTextureData> released = [];
    /// <summary>
    /// The copies Prepare made and has not yet freed; the fallback and scratch target are not in
    /// it.
    /// </summary>
    private readonly List<GlTextureData> live = [];
    /// <summary>
    /// Grows to the largest upload and is reused, so bytes past the current texture's size are left
    /// over from earlier ones.
    /// </summary>
    private byte[] uploadScratch = [];
    private GlTextureData? fallback;
    /// <summary>
    /// Sampled in place of the current target when a draw reads what it writes; its content lasts
    /// until the next CopyToScratch.
    /// </summary>
    private GlTextureData? scratchTarget;

    /// <summary>A one-pixel white texture for draws without one, so the tint alone shows.</summary>
    private unsafe void CreateFallbackTexture()
    {
        fallback = new GlTextureData(this, gl.GenTexture()) { Width = 1, Height = 1 };
        gl.BindTexture(TextureTarget.Texture2D, fallback.Handle);
        ReadOnlySpan<byte> white = [255, 255, 255, 255];
        fixed (byte* p = white)
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                1,
                1,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                p
            );
        // GL's default minifying filter expects mipmaps, and with level 0 alone the texture would
        // count as incomplete until this is set.
        SetSampler(fallback, TextureFilter.Point, TextureWrap.Clamp);
    }

    /// <summary>The device copy of a texture, uploaded or reallocated if its version moved.</summary>
    private GlTextureData Prepare(Texture texture)
    {
        // A copy made by another renderer is treated as missing, since its GL names belong to that
        // one.
        if (texture.DeviceData is not GlTextureData data || data.Owner != this)
        {
            data = new GlTextureData(this, gl.GenTexture());
            texture.DeviceData = data;
            live.Add(data);
        }
        if (data.Version != texture.Version || data.Width != texture.Width || data.Height != texture.Height)
        {
            // A render texture has no pixels to upload, so a new version or size gives it fresh,
            // cleared storage and its old picture is lost.
            if (texture is RenderTexture)
                AllocateTarget(data, texture.Width, texture.Height);
            else
                Upload(data, texture);
            // Stored only after the work is done: Upload still needs the old value, and if
            // AllocateTarget throws, the next Prepare tries again.
            data.Version = texture.Version;
        }
        // Checked apart from the version, so changing only the filter or wrap costs no upload.
        if (!data.SamplerSet || data.Filter != texture.Filter || data.Wrap != texture.Wrap)
            SetSampler(data, texture.Filter, texture.Wrap);
        return data;
    }

    /// <summary>Uploads the pixels with the rows turned over: the engine keeps rows from the top, GL from the bottom.</summary>
    private unsafe void Upload(GlTextureData data, Texture texture)
    {
        var rowBytes = texture.Width * BytesPerPixel;
        var bytes = rowBytes * texture.Height;
        if (uploadScratch.Length < bytes)
            uploadScratch = new byte[bytes];
        var pixels = texture.Pixels;
        // With a width of 2 and a height of 3, a row has 8 bytes and row 0 goes to offset 16, row
        // 1 to 8 and row 2 to 0.
        for (var row = 0; row < texture.Height; row++)
            System.Buffer.BlockCopy(
                pixels,
                row * rowBytes,
                uploadScratch,
                (texture.Height - 1 - row) * rowBytes,
                rowBytes
            );
        gl.BindTexture(TextureTarget.Texture2D, data.Handle);
        fixed (byte* p = uploadScratch)
        {
            // Storage of the same size is overwritten in place. A version of -1 means none was
            // allocated yet, so the first upload has to take the other branch.
            if (data.Width == texture.Width && data.Height == texture.Height && data.Version >= 0)
                gl.TexSubImage2D(
                    TextureTarget.Texture2D,
                    0,
                    0,
                    0,
                    (uint)texture.Width,
                    (uint)texture.Height,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    p
                );
            else
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    0,
                    InternalFormat.Rgba8,
                    (uint)texture.Width,
                    (uint)texture.Height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    p
                );
        }
        data.Width = texture.Width;
        data.Height = texture.Height;
    }

    /// <summary>Colour storage plus a framebuffer with its own depth-stencil buffer, so masks work inside it.</summary>
    private unsafe void AllocateTarget(GlTextureData data, int width, int height)
    {
        gl.BindTexture(TextureTarget.Texture2D, data.Handle);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // The names are made once, as a pair; a later resize only replaces the storage behind
        // them.
        if (data.Framebuffer == 0)
        {
            data.Framebuffer = gl.GenFramebuffer();
            data.StencilBuffer = gl.GenRenderbuffer();
        }
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, data.StencilBuffer);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, data.Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            data.Handle,
            0
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            data.StencilBuffer
        );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"render texture {width}x{height} is not usable: {status}");
        // A new target starts clear, not with whatever the driver left in the memory.
        gl.Disable(EnableCap.ScissorTest);
        // Clearing obeys the write masks, so a mask left by an earlier draw would otherwise keep
        // old memory in place.
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.ClearColor(0, 0, 0, 0);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);
        // Prepare can run in the middle of a draw, when a sampled render texture is first used, so
        // the binding goes back to the current target or the draw would land in the new one.
        gl.BindFramebuffer(
            FramebufferTarget.Framebuffer,
            currentTarget?.DeviceData is GlTextureData current ? current.Framebuffer : 0
        );
        data.Width = width;
        data.Height = height;
    }

    /// <summary>
    /// Binds the texture on the active unit and leaves it bound. The parameters belong to the
    /// texture object, so they last until the next change here.
    /// </summary>
    private void SetSampler(GlTextureData data, TextureFilter filter, TextureWrap wrap)
    {
        gl.BindTexture(TextureTarget.Texture2D, data.Handle);
        var glFilter = (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear);
        var glWrap = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, glFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, glWrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, glWrap);
        data.Filter = filter;
        data.Wrap = wrap;
        data.SamplerSet = true;
    }

    /// <summary>Copies the current render texture into the scratch target and returns the copy to sample.</summary>
    private GlTextureData CopyToScratch(RenderTexture target)
    {
        var source = Prepare(target);
        if (scratchTarget is null)
        {
            scratchTarget = new GlTextureData(this, gl.GenTexture());
            SetSampler(scratchTarget, target.Filter, target.Wrap);
        }
        // Comes before the framebuffer binds below, because AllocateTarget changes both the read
        // and the draw binding.
        if (scratchTarget.Width != target.Width || scratchTarget.Height != target.Height)
            AllocateTarget(scratchTarget, target.Width, target.Height);
        if (scratchTarget.Filter != target.Filter || scratchTarget.Wrap != target.Wrap)
            SetSampler(scratchTarget, target.Filter, target.Wrap);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, scratchTarget.Framebuffer);
        // Both rectangles have the same size, so pixels are copied one to one and the filter has
        // no effect.
        gl.BlitFramebuffer(
            0,
            0,
            target.Width,
            target.Height,
            0,
            0,
            target.Width,
            target.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // Puts reading and drawing back on the target, which the caller's draw writes to while it
        // samples the copy.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, source.Framebuffer);
        return scratchTarget;
    }

    /// <summary>Raised wherever a texture is destroyed; the GL names are freed on the render thread.</summary>
    private void OnTextureReleased(Texture texture)
    {
        // No GL call is made here, because this thread may have no current context. Copies of
        // other renderers are left to their own handlers.
        if (texture.DeviceData is not GlTextureData data || data.Owner != this)
            return;
        texture.DeviceData = null;
        lock (released)
            released.Add(data);
    }

    private void FreeReleasedTextures()
    {
        lock (released)
        {
            foreach (var data in released)
            {
                Delete(data);
                // Taken out of the live list, or DeleteOwnTextures would delete the same names
                // again.
                live.Remove(data);
            }
            released.Clear();
        }
    }

    /// <summary>
    /// Meant for disposal, after the release queue has been emptied; the fallback and scratch
    /// fields are not reset, so drawing can't go on afterwards.
    /// </summary>
    private void DeleteOwnTextures()
    {
        foreach (var data in live)
            Delete(data);
        live.Clear();
        if (fallback is not null)
            Delete(fallback);
        if (scratchTarget is not null)
            Delete(scratchTarget);
    }

    private void Delete(GlTextureData data)
    {
        gl.DeleteTexture(data.Handle);
        // Framebuffer and stencil buffer are created together, so one check covers both.
        if (data.Framebuffer != 0)
        {
            gl.DeleteFramebuffer(data.Framebuffer);
            gl.DeleteRenderbuffer(data.StencilBuffer);
        }
    }
}
