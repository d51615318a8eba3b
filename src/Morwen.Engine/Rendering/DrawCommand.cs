using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>Directs later draws into <see cref="DrawCommand.Target"/> (null: the window) and its viewport.</summary>
    SetTarget,

    /// <summary>Clears colour and/or stencil of the current target inside the viewport.</summary>
    Clear,

    /// <summary>Sets the view-projection matrix of later draws.</summary>
    SetView,

    /// <summary>Draws indexed triangles from the list's vertex and index arrays.</summary>
    Triangles,

    /// <summary>A full-screen pass: draws <see cref="DrawCommand.Texture"/> over the whole target through the material.</summary>
    FullScreen,
}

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
