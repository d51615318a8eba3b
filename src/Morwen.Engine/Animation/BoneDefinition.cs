namespace Morwen.Engine.Animation;

/// <summary>A bone's setup pose, in its parent's space: position in world units, rotation in degrees, scale.</summary>
/// <param name="Parent">Index of the parent bone, which always comes earlier; -1 for the root.</param>
public sealed record BoneDefinition(
    string Name,
    int Parent = -1,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float ScaleX = 1,
    float ScaleY = 1
);
