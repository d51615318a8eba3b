namespace Morwen.Engine.Rendering;

/// <summary>How a draw tests and writes the stencil buffer. The default neither tests nor writes.</summary>
public readonly record struct StencilState(
    StencilCompare Compare,
    byte Reference,
    StencilOperation Pass,
    byte ReadMask = 0xFF,
    byte WriteMask = 0xFF,
    bool WritesColor = true
)
{
    public static readonly StencilState Disabled = new(StencilCompare.Always, 0, StencilOperation.Keep);

    public bool IsDisabled => Compare == StencilCompare.Always && Pass == StencilOperation.Keep && WritesColor;
}
