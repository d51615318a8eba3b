namespace Morwen.Engine.Rendering;

/// <summary>How a renderer meets the sprite masks whose sorting range holds it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks leave it alone.</summary>
    None,

    /// <summary>Drawn only where at least one of its masks covers.</summary>
    VisibleInsideMask,

    /// <summary>Drawn only where none of its masks covers.</summary>
    VisibleOutsideMask,
}
