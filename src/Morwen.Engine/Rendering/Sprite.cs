using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// A region of a texture, usually an atlas: its pixel rectangle, pivot, scale and the slice borders that
/// keep a panel's corners unstretched.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(
        string name,
        Texture texture,
        Rect rect,
        Vector2 pivot,
        float pixelsPerUnit = DefaultPixelsPerUnit,
        Vector4 border = default
    )
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, from the bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>The sprite's origin as a fraction of its size, (0.5, 0.5) for the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The region as texture coordinates, 0..1 from the bottom left.</summary>
    public Rect UvRect =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
