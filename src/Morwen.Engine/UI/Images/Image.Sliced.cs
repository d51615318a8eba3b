/*
 * Builds a bordered sprite's mesh as up to nine quads. The vertical and horizontal cuts are worked
 * out twice, once on the rectangle in canvas units and once on the sprite's texture coordinates,
 * and cell by cell the two grids are paired. OnPopulateMesh comes here only for a live sprite with
 * a non-zero border, after clearing the target.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

// Sliced images: a 4 x 4 grid of cuts from the sprite's borders in canvas units.
public partial class Image
{
    private const int Cuts = 4;

    private void AddSliced(UiMesh target, Sprite shown, Color32 c)
    {
        var r = Rect.Rect;
        var border = shown.Border / PixelsPerUnit;
        var uv = shown.UvRect;
        Span<float> xs = stackalloc float[Cuts];
        Span<float> ys = stackalloc float[Cuts];
        Span<float> us = stackalloc float[Cuts];
        Span<float> vs = stackalloc float[Cuts];
        // Border X and Z are the left and right widths, Y and W the bottom and top heights.
        Cut(xs, r.XMin, r.XMax, border.X, border.Z);
        Cut(ys, r.YMin, r.YMax, border.Y, border.W);
        var width = shown.Texture.Width;
        var height = shown.Texture.Height;
        // Texture cuts are not shrunk with the rectangle's, so a narrow image squeezes its whole
        // corner art instead of cropping it.
        Split(us, uv.XMin, uv.XMax, shown.Border.X / width, shown.Border.Z / width);
        Split(vs, uv.YMin, uv.YMax, shown.Border.Y / height, shown.Border.W / height);
        for (var column = 0; column < Cuts - 1; column++)
        for (var row = 0; row < Cuts - 1; row++)
        {
            if (!fillCenter && column == 1 && row == 1)
                continue;
            // A zero border, or borders that use up the span, leave columns or rows without size;
            // these add no quad.
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                continue;
            AddRectQuad(
                target,
                Mathematics.Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                Mathematics.Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1])),
                c
            );
        }
    }

    // Cuts of a span with two borders; borders wider than the span shrink in proportion to fit it.
    private static void Cut(Span<float> cuts, float min, float max, float low, float high)
    {
        var span = Math.Max(0, max - min);
        if (low + high > span && low + high > 0)
        {
            // Span 30 with borders 20 and 40 gives fit 0.5, so 10 and 20: the inner cuts meet and
            // the middle vanishes.
            var fit = span / (low + high);
            low *= fit;
            high *= fit;
        }
        Split(cuts, min, max, low, high);
    }

    private static void Split(Span<float> cuts, float min, float max, float low, float high)
    {
        cuts[0] = min;
        cuts[1] = min + low;
        cuts[2] = max - high;
        cuts[3] = max;
    }
}
