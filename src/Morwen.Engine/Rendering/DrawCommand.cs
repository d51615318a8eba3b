using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

/// <summary>One step of a frame's drawing. Only the fields that its kind names are read.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public RenderTexture? Target;
    public RectInt Viewport;
    public Color ClearColor;
    public bool ClearsColor;
    public bool ClearsStencil;
    public Matrix4x4 ViewProjection;
    public Texture? Texture;
    public Material? Material;
    public MaterialProperties? Overrides;
    public BlendMode Blend;
    public StencilState Stencil;

    /// <summary>Clips the draw to this rectangle of the target, in pixels from the bottom left; null for none.</summary>
    public RectInt? Scissor;

    public int FirstIndex;
    public int IndexCount;
}
