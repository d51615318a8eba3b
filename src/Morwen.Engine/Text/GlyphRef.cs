namespace Morwen.Engine.Text;

/// <summary>A glyph of one face of a font: which face, and the glyph's id in it.</summary>
internal readonly record struct GlyphRef(int Face, ushort Glyph);
