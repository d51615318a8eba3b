using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>Draws a sprite, tinted and optionally flipped, simple or sliced, around the sprite's pivot.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels, carried in the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in sliced mode, in world units; zero for the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The size actually drawn.</summary>
    public Vector2 DrawnSize
    {
        get
        {
            if (Sprite is not { } sprite)
                return Vector2.Zero;
            return DrawMode == SpriteDrawMode.Sliced && Size != Vector2.Zero ? Size : sprite.Size;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var local = LocalRect();
            var box = Bounds.FromMinMax(new Vector3(local.Min, 0), new Vector3(local.Max, 0));
            return box.Transform(Transform.LocalToWorldMatrix);
        }
    }

    protected internal override void AddDraws(DrawList list)
    {
        if (!EngineObject.IsAlive(Sprite))
            return;
        var first = list.IndexCount;
        var shape = new SpriteShape(LocalRect(), FlipX, FlipY, Transform.LocalToWorldMatrix, Color.ToColor32());
        if (DrawMode == SpriteDrawMode.Sliced)
            SpriteGeometry.AddSliced(list, Sprite, shape);
        else
            SpriteGeometry.AddSimple(list, Sprite, shape);
        Submit(list, first, Sprite.Texture, MaterialFor(0));
    }

    // The unflipped rectangle in local units, placed so that the pivot is at the origin.
    private Rect LocalRect()
    {
        if (Sprite is not { } sprite)
            return default;
        var size = DrawnSize;
        return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
    }
}
