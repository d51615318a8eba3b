namespace Morwen.Engine.Rendering;

public enum StencilOperation
{
    Keep,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Zero,
    Invert,
}
