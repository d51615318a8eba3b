using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

/// <summary>
/// Plays a frame's draw list with OpenGL 3.3 core. Vertices and indices stream each frame through one dynamic
/// buffer pair; commands run in order. All GL objects live on the thread whose context is current, so textures
/// destroyed elsewhere are only queued for release and freed at the next frame.
/// </summary>
public sealed partial class GlRenderer : IRenderer, IDisposable
{
    private readonly GL gl;
    private RenderTexture? currentTarget;
    private Vector2Int targetSize;
    private RectInt viewport;
    private Matrix4x4 viewProjection = Matrix4x4.Identity;

    // Set while the target is a destroyed render texture: its draws go nowhere.
    private bool targetGone;
    private bool disposed;

    /// <summary>Takes a GL whose context is current; the window owns the context and its lifetime.</summary>
    public GlRenderer(GL gl, Vector2Int screenSize)
    {
        this.gl = gl;
        ScreenSize = screenSize;
        CreateBuffers();
        CreateFallbackTexture();
        Texture.Released += OnTextureReleased;
    }

    /// <summary>The drawable size of the window in pixels; the window updates it when it changes.</summary>
    public Vector2Int ScreenSize { get; set; }

    public void Render(DrawList list)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        FreeReleasedTextures();
        // Linking (at warm-up or on first use) leaves no program bound, so nothing is assumed across frames.
        programInUse = 0;
        UploadGeometry(list);
        BindTarget(null, default);
        viewProjection = Matrix4x4.Identity;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (targetGone && command.Kind != DrawCommandKind.SetTarget)
                continue;
            switch (command.Kind)
            {
                case DrawCommandKind.SetTarget:
                    BindTarget(command.Target, command.Viewport);
                    break;
                case DrawCommandKind.Clear:
                    ClearTarget(command);
                    break;
                case DrawCommandKind.SetView:
                    viewProjection = command.ViewProjection;
                    break;
                case DrawCommandKind.Triangles:
                    DrawTriangles(command);
                    break;
                case DrawCommandKind.FullScreen:
                    DrawFullScreen(command);
                    break;
            }
        }
        gl.BindVertexArray(0);
    }

    /// <summary>Makes later draws go into <paramref name="target"/> (null: the window); an empty viewport is the whole target.</summary>
    private void BindTarget(RenderTexture? target, RectInt area)
    {
        targetGone = target is { IsDestroyed: true };
        if (targetGone)
            return;
        currentTarget = target;
        if (target is null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            targetSize = ScreenSize;
        }
        else
        {
            var data = Prepare(target);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, data.Framebuffer);
            targetSize = new Vector2Int(target.Width, target.Height);
        }
        viewport = area.Width > 0 && area.Height > 0 ? area : new RectInt(0, 0, targetSize.X, targetSize.Y);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    private void ClearTarget(in DrawCommand command)
    {
        if (!command.ClearsColor && !command.ClearsStencil)
            return;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        ClearBufferMask mask = 0;
        if (command.ClearsColor)
        {
            var c = command.ClearColor;
            // Render textures hold premultiplied colour, so a see-through clear colour is stored that way.
            if (currentTarget is not null)
                c = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            gl.ColorMask(true, true, true, true);
            gl.ClearColor(c.R, c.G, c.B, c.A);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        if (command.ClearsStencil)
        {
            gl.StencilMask(0xFF);
            gl.ClearStencil(0);
            mask |= ClearBufferMask.StencilBufferBit;
        }
        gl.Clear(mask);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawTriangles(in DrawCommand command)
    {
        if (command.IndexCount <= 0)
            return;
        var program = ProgramFor(command.Material);
        ApplyBlend(command.Blend);
        ApplyStencil(command.Stencil);
        ApplyScissor(command.Scissor);
        UseProgram(program, command.Material, command.Overrides, command.Texture, viewProjection);
        gl.BindVertexArray(streamArray);
        unsafe
        {
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)command.IndexCount,
                DrawElementsType.UnsignedInt,
                (void*)(command.FirstIndex * sizeof(int))
            );
        }
    }

    /// <summary>Draws the whole source over the current viewport through the material.</summary>
    private void DrawFullScreen(in DrawCommand command)
    {
        if (command.Texture is null)
            return;
        var source = command.Texture;
        // The scissor would clip the copy below too, so it goes first.
        ApplyScissor(null);
        // Reading and writing one texture in a draw is undefined in GL: copy it aside first.
        var sampled =
            currentTarget is not null && ReferenceEquals(source, currentTarget) ? CopyToScratch(currentTarget) : null;
        var program = ProgramFor(command.Material);
        ApplyBlend(command.Blend);
        ApplyStencil(StencilState.Disabled);
        UseProgram(program, command.Material, null, source, Matrix4x4.Identity, sampled);
        gl.BindVertexArray(quadArray);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, QuadIndexCount, DrawElementsType.UnsignedInt, null);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Texture.Released -= OnTextureReleased;
        FreeReleasedTextures();
        DeleteOwnTextures();
        DeletePrograms();
        DeleteBuffers();
    }
}
