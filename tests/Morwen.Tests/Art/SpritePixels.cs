using Morwen.Engine.Rendering;

namespace Morwen.Tests.Art;

/// <summary>Reads a sprite's pixels out of its atlas texture, counting x from its left and y from its bottom.</summary>
internal readonly struct SpritePixels(Sprite sprite)
{
    public int Width => (int)sprite.Rect.Width;
    public int Height => (int)sprite.Rect.Height;

    /// <summary>Straight-alpha RGBA, 0..255.</summary>
    public (int R, int G, int B, int A) At(int x, int y)
    {
        var texture = sprite.Texture;
        var column = (int)sprite.Rect.X + x;
        var rowFromTop = texture.Height - 1 - ((int)sprite.Rect.Y + y);
        var i = (rowFromTop * texture.Width + column) * 4;
        var p = texture.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>The largest difference of any channel between two pixels, colours weighted by their alpha, so
    /// the colour of a clear pixel does not count.</summary>
    public int Difference(int x1, int y1, int x2, int y2)
    {
        var (r1, g1, b1, a1) = At(x1, y1);
        var (r2, g2, b2, a2) = At(x2, y2);
        var d = Math.Abs(a1 - a2);
        d = Math.Max(d, Math.Abs(r1 * a1 - r2 * a2) / 255);
        d = Math.Max(d, Math.Abs(g1 * a1 - g2 * a2) / 255);
        return Math.Max(d, Math.Abs(b1 * a1 - b2 * a2) / 255);
    }
}
