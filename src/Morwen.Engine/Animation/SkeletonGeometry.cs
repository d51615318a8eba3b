using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>Where a slot's picture lies in the skeleton's space, and its tint.</summary>
internal static class SkeletonGeometry
{
    /// <summary>
    /// The slot's sprite and its four corners (bottom-left, bottom-right, top-right, top-left) in skeleton
    /// space; false when the slot shows nothing drawable.
    /// </summary>
    public static bool TryGetQuad(SkeletonSlot slot, Span<Vector2> corners, out Sprite sprite)
    {
        sprite = null!;
        if (slot.Part is not { } part || part.Sprite is not { } found)
            return false;
        sprite = found;
        var size = found.Size;
        var left = -found.Pivot.X * size.X;
        var bottom = -found.Pivot.Y * size.Y;
        var map =
            Matrix3x2.CreateScale(part.ScaleX, part.ScaleY)
            * Matrix3x2.CreateRotation(part.Rotation * (MathF.PI / 180))
            * Matrix3x2.CreateTranslation(part.X, part.Y)
            * slot.Bone.World;
        corners[0] = Vector2.Transform(new Vector2(left, bottom), map);
        corners[1] = Vector2.Transform(new Vector2(left + size.X, bottom), map);
        corners[2] = Vector2.Transform(new Vector2(left + size.X, bottom + size.Y), map);
        corners[3] = Vector2.Transform(new Vector2(left, bottom + size.Y), map);
        return true;
    }

    /// <summary>The slot's colour: the drawing's, the skeleton's, the slot's and the part's multiplied.</summary>
    public static Color32 Tint(Color drawing, Skeleton skeleton, SkeletonSlot slot) =>
        (drawing * skeleton.Color * slot.Color * slot.Part!.Color).ToColor32();
}
