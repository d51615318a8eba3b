using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

/// <summary>Where and how a sprite is drawn: its local rectangle, flips, local-to-world matrix and colour.</summary>
internal readonly record struct SpriteShape(Rect Local, bool FlipX, bool FlipY, Matrix4x4 ToWorld, Color32 Color)
{
    /// <summary>A local point, flipped as asked and moved into the world.</summary>
    public Vector3 ToWorldPoint(float x, float y) =>
        Vector3.Transform(new Vector3(FlipX ? -x : x, FlipY ? -y : y, 0), ToWorld);
}
