/*
 * Selects a texture's sampling filter; textures start as Linear, the zero value.
 */
namespace Morwen.Engine.Rendering;

public enum TextureFilter
{
    Linear,
    Point,
}
