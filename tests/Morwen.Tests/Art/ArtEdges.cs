/*
 * Reads the outermost ring of a sprite's pixels and fails on the first one with more than a faint
 * alpha, because solid colour there means the drawing was cut by its canvas.
 */
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Art;

internal static class ArtEdges
{
    /// <summary>Alpha that antialiasing or a fading halo may leave on the outermost pixels.</summary>
    private const int EdgeAlpha = 4;

    public static void AssertClear(Sprite sprite, string name)
    {
        var pixels = new SpritePixels(sprite);
        for (var x = 0; x < pixels.Width; x++)
        {
            // Row 0 is the lower edge, since SpritePixels counts y upwards.
            Assert.True(pixels.At(x, 0).A <= EdgeAlpha, $"{name} is cut off at its bottom, x {x}");
            Assert.True(pixels.At(x, pixels.Height - 1).A <= EdgeAlpha, $"{name} is cut off at its top, x {x}");
        }
        for (var y = 0; y < pixels.Height; y++)
        {
            Assert.True(pixels.At(0, y).A <= EdgeAlpha, $"{name} is cut off at its left, y {y}");
            Assert.True(pixels.At(pixels.Width - 1, y).A <= EdgeAlpha, $"{name} is cut off at its right, y {y}");
        }
    }
}
