using Morwen.Engine.Rendering;

namespace Morwen.Desktop.Rendering;

/// <summary>
/// The device copy of a texture: its GL name, the version and size last uploaded, and for render textures the
/// framebuffer with its own stencil buffer. Stored in <see cref="Texture.DeviceData"/>.
/// </summary>
internal sealed class GlTextureData(GlRenderer owner, uint handle)
{
    public GlRenderer Owner { get; } = owner;
    public uint Handle { get; } = handle;

    /// <summary>The texture version uploaded; -1 before the first.</summary>
    public int Version { get; set; } = -1;
    public int Width { get; set; }
    public int Height { get; set; }
    public TextureFilter Filter { get; set; }
    public TextureWrap Wrap { get; set; }
    public bool SamplerSet { get; set; }

    /// <summary>The framebuffer drawing into this texture; 0 for a plain texture.</summary>
    public uint Framebuffer { get; set; }

    /// <summary>The depth-and-stencil renderbuffer of the framebuffer (only its stencil is used).</summary>
    public uint StencilBuffer { get; set; }
}
