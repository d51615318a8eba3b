using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Text;

/// <summary>
/// A glyph image in the atlas: where it lies (pixels, rows from the top) and where its top-left corner sits
/// relative to the pen on the baseline (pixels, y down). An empty image (a space, a glyph without outline)
/// has no place.
/// </summary>
internal readonly record struct AtlasGlyph(RectInt Place, int Left, int Top)
{
    public bool IsEmpty => Place.Width == 0 || Place.Height == 0;
}
