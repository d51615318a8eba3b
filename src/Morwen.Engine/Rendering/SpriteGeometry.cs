namespace Morwen.Engine.Rendering;

/// <summary>Vertices and indices of sprites: one quad when simple, a grid of up to nine when sliced.</summary>
internal static class SpriteGeometry
{
    // A sliced sprite is a 4 x 4 grid of vertices, rows from the bottom.
    private const int GridSide = 4;

    public static void AddSimple(DrawList list, Sprite sprite, in SpriteShape shape)
    {
        var r = shape.Local;
        var uv = sprite.UvRect;
        var c = shape.Color;
        list.AddQuad(
            new Vertex(shape.ToWorldPoint(r.XMin, r.YMin), new Vector2(uv.XMin, uv.YMin), c),
            new Vertex(shape.ToWorldPoint(r.XMax, r.YMin), new Vector2(uv.XMax, uv.YMin), c),
            new Vertex(shape.ToWorldPoint(r.XMax, r.YMax), new Vector2(uv.XMax, uv.YMax), c),
            new Vertex(shape.ToWorldPoint(r.XMin, r.YMax), new Vector2(uv.XMin, uv.YMax), c)
        );
    }

    /// <summary>
    /// Nine parts over the local rectangle. When the borders do not fit, they shrink in proportion and the
    /// middle row or column vanishes; parts of zero size get no triangles.
    /// </summary>
    public static void AddSliced(DrawList list, Sprite sprite, in SpriteShape shape)
    {
        var r = shape.Local;
        var border = sprite.Border;
        var unitsPerPixel = 1 / sprite.PixelsPerUnit;
        Span<float> xs = stackalloc float[GridSide];
        Span<float> ys = stackalloc float[GridSide];
        Span<float> us = stackalloc float[GridSide];
        Span<float> vs = stackalloc float[GridSide];
        Split(xs, r.XMin, r.XMax, border.X * unitsPerPixel, border.Z * unitsPerPixel);
        Split(ys, r.YMin, r.YMax, border.Y * unitsPerPixel, border.W * unitsPerPixel);
        var uv = sprite.UvRect;
        Split(us, uv.XMin, uv.XMax, border.X / sprite.Texture.Width, border.Z / sprite.Texture.Width);
        Split(vs, uv.YMin, uv.YMax, border.Y / sprite.Texture.Height, border.W / sprite.Texture.Height);

        var grid = list.AddVertices(GridSide * GridSide, out var first);
        for (var row = 0; row < GridSide; row++)
        for (var column = 0; column < GridSide; column++)
            grid[row * GridSide + column] = new Vertex(
                shape.ToWorldPoint(xs[column], ys[row]),
                new Vector2(us[column], vs[row]),
                shape.Color
            );

        for (var row = 0; row < GridSide - 1; row++)
        for (var column = 0; column < GridSide - 1; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                continue;
            var bottomLeft = first + row * GridSide + column;
            var topLeft = bottomLeft + GridSide;
            var index = list.AddIndices(6);
            index[0] = bottomLeft;
            index[1] = bottomLeft + 1;
            index[2] = topLeft + 1;
            index[3] = bottomLeft;
            index[4] = topLeft + 1;
            index[5] = topLeft;
        }
    }

    // Four cuts from min to max with the two borders inside; borders wider than the span shrink to fit it.
    private static void Split(Span<float> cuts, float min, float max, float low, float high)
    {
        var span = max - min;
        if (low + high > span && low + high > 0)
        {
            var fit = span / (low + high);
            low *= fit;
            high *= fit;
        }
        cuts[0] = min;
        cuts[1] = min + low;
        cuts[2] = max - high;
        cuts[3] = max;
    }
}
