namespace Morwen.Engine.Rendering;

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
