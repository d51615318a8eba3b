namespace Morwen.Engine.Rendering.Lines;

/// <summary>
/// A flat ribbon through world points in the x-y plane, as lines and trails draw: two vertices a point,
/// spread across the path by that point's width, and a quad between neighbours. Texture u runs along the
/// ribbon as given, v from 0 on its right side to 1 on its left.
/// </summary>
internal static class StripGeometry
{
    public static void Add(
        DrawList list,
        ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color32> colors,
        ReadOnlySpan<float> us
    )
    {
        if (points.Length < 2)
            return;
        var vertices = list.AddVertices(points.Length * 2, out var first);
        var across = Vector2.UnitY;
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            var along = new Vector2(after.X - before.X, after.Y - before.Y);
            // Where the path doubles back on itself or stands still, keep the last direction.
            var length = along.Length();
            if (length > 1e-6f)
                across = new Vector2(-along.Y, along.X) / length;
            var half = new Vector3(across * (widths[i] * 0.5f), 0);
            vertices[i * 2] = new Vertex(points[i] - half, new Vector2(us[i], 0), colors[i]);
            vertices[i * 2 + 1] = new Vertex(points[i] + half, new Vector2(us[i], 1), colors[i]);
        }
        var indices = list.AddIndices((points.Length - 1) * 6);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var right = first + i * 2;
            var at = i * 6;
            indices[at] = right;
            indices[at + 1] = right + 2;
            indices[at + 2] = right + 3;
            indices[at + 3] = right;
            indices[at + 4] = right + 3;
            indices[at + 5] = right + 1;
        }
    }
}
