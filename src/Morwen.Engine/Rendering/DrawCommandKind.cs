namespace Morwen.Engine.Rendering;

/// <summary>What one command of a draw list asks the renderer to do.</summary>
public enum DrawCommandKind
{
    /// <summary>Directs later draws into <see cref="DrawCommand.Target"/> (null: the window) and its viewport.</summary>
    SetTarget,

    /// <summary>Clears colour and/or stencil of the current target inside the viewport.</summary>
    Clear,

    /// <summary>
    /// Sets the view-projection matrix of later draws: world to clip space for row vectors (v * M), with x and
    /// y -1..1 across the viewport and z -1 at the near clip plane and 1 at the far one.
    /// </summary>
    SetView,

    /// <summary>
    /// Draws indexed triangles from the list's vertex and index arrays, in world space, both windings (nothing
    /// is culled: flipped sprites wind the other way). <see cref="DrawCommand.Texture"/> is bound as the main
    /// texture; when it is null, the material's own.
    /// </summary>
    Triangles,

    /// <summary>
    /// A full-screen pass: draws the whole of <see cref="DrawCommand.Texture"/> over the current viewport through
    /// the material. The texture may be the current target itself; the renderer then copies it to a scratch
    /// target first and reads the copy, so the pass sees the picture as it was before the pass.
    /// </summary>
    FullScreen,
}
