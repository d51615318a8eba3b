namespace Morwen.Engine.Rendering;

/// <summary>How a draw compares its reference with the stencil value already there.</summary>
public enum StencilCompare
{
    Always,
    Equal,
    NotEqual,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Never,
}
