namespace Morwen.Engine.Rendering;

/// <summary>What a texture coordinate outside 0..1 samples.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
