using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

/// <summary>One uniform of a linked program that a material property feeds, with its texture unit for samplers.</summary>
internal readonly record struct UniformSlot(string Name, int Location, UniformType Type, int TextureUnit);
