namespace Morwen.Engine.Rendering;

/// <summary>What a camera clears in its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (to the background colour) and stencil.</summary>
    SolidColor,

    /// <summary>Only the stencil, so a camera drawn over another keeps its picture but not its masks.</summary>
    StencilOnly,

    /// <summary>Nothing: draws go over whatever the target holds.</summary>
    Nothing,
}
