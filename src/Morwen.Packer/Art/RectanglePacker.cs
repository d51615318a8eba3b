using Morwen.Engine.Mathematics;

namespace Morwen.Packer.Art;

/// <summary>
/// Places rectangles on shelves: tallest first, left to right, a new shelf when a row is full. Tries every
/// power-of-two width and keeps the smallest area, so the result depends only on the sizes given.
/// </summary>
public static class RectanglePacker
{
    /// <summary>Height is trimmed to a multiple of this, which texture uploads like.</summary>
    public const int HeightStep = 4;
    public const int SmallestWidth = 64;

    /// <summary>Top-left positions (y down, as in the bitmap) of each size with <paramref name="padding"/> around it.</summary>
    /// <returns>False when the sizes do not fit within <paramref name="maxSize"/> on both sides.</returns>
    public static bool TryPack(
        IReadOnlyList<Vector2Int> sizes,
        int padding,
        int maxSize,
        out Vector2Int[] positions,
        out Vector2Int atlasSize
    )
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        // Tallest first, then widest, then the order given, so equal sizes keep a stable place.
        Array.Sort(
            order,
            (a, b) =>
                sizes[a].Y != sizes[b].Y ? sizes[b].Y.CompareTo(sizes[a].Y)
                : sizes[a].X != sizes[b].X ? sizes[b].X.CompareTo(sizes[a].X)
                : a.CompareTo(b)
        );
        positions = [];
        atlasSize = default;
        var bestArea = long.MaxValue;
        for (var width = SmallestWidth; width <= maxSize; width *= 2)
        {
            var placed = new Vector2Int[sizes.Count];
            var height = Shelve(sizes, order, padding, width, placed);
            if (height < 0 || height > maxSize)
                continue;
            var area = (long)width * height;
            if (area < bestArea || (area == bestArea && Math.Max(width, height) < Math.Max(atlasSize.X, atlasSize.Y)))
            {
                bestArea = area;
                positions = placed;
                atlasSize = new Vector2Int(width, height);
            }
        }
        return bestArea != long.MaxValue;
    }

    /// <summary>Height used at this width (rounded up to the step), or -1 when something is wider than the row.</summary>
    private static int Shelve(IReadOnlyList<Vector2Int> sizes, int[] order, int padding, int width, Vector2Int[] placed)
    {
        int x = 0,
            y = 0,
            shelf = 0;
        foreach (var i in order)
        {
            var w = sizes[i].X + 2 * padding;
            var h = sizes[i].Y + 2 * padding;
            if (w > width)
                return -1;
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            placed[i] = new Vector2Int(x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var used = Math.Max(y + shelf, 1);
        return (used + HeightStep - 1) / HeightStep * HeightStep;
    }
}
