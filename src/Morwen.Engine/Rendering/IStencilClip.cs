namespace Morwen.Engine.Rendering;

/// <summary>
/// A component whose shape clips the plain renderers at and below its object (a UI stencil mask over a
/// sprite or particles). Around each such renderer's draws the drawer asks it to write its shape into the
/// stencil, draws the renderer with the test it returns, and asks it to clear the stencil again, so the clip
/// holds wherever the renderer sorts.
/// </summary>
public interface IStencilClip
{
    /// <summary>Writes the clip into the stencil and returns the test that keeps draws inside it.</summary>
    StencilState Begin(DrawList list);

    /// <summary>Takes the clip out of the stencil again.</summary>
    void End(DrawList list);
}
