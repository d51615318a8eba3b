namespace Morwen.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}
