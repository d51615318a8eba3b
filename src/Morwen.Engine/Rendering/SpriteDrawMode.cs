namespace Morwen.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>
    /// Stretched to the renderer's size in nine parts: the corners keep their size, the edges stretch along
    /// one axis and the centre along both.
    /// </summary>
    Sliced,
}
