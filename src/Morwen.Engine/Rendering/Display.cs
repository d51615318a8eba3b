using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

/// <summary>
/// The size of the screen that cameras draw to, in pixels. It follows the host's drawable size once the host
/// is running, and a fixed size before that and in runs with no window, so cameras answer with no renderer.
/// </summary>
public static class Display
{
    /// <summary>A portrait phone screen, used until a host or a fixed size is given.</summary>
    public static readonly Vector2Int DefaultSize = new(1080, 1920);

    private static Func<Vector2Int>? source;
    private static Vector2Int fixedSize = DefaultSize;

    /// <summary>The current size; never smaller than one pixel on either axis, so aspect ratios stay finite.</summary>
    public static Vector2Int Size
    {
        get
        {
            var size = source is null ? fixedSize : source();
            return new Vector2Int(Math.Max(1, size.X), Math.Max(1, size.Y));
        }
    }

    public static int Width => Size.X;
    public static int Height => Size.Y;

    /// <summary>Reads the size from <paramref name="sizeSource"/> (the host's drawable size) from now on.</summary>
    public static void Follow(Func<Vector2Int> sizeSource) => source = sizeSource;

    /// <summary>Uses a fixed size from now on, for headless runs and tests.</summary>
    public static void SetSize(int width, int height)
    {
        source = null;
        fixedSize = new Vector2Int(width, height);
    }

    public static void Reset()
    {
        source = null;
        fixedSize = DefaultSize;
    }
}
