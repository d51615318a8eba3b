namespace Morwen.Engine.Rendering;

/// <summary>What a draw that passes the stencil test writes to the stencil buffer.</summary>
public enum StencilOperation
{
    Keep,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Zero,
    Invert,
}
