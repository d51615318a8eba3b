namespace Morwen.Engine.Animation;

/// <summary>What a clip curve drives on its object. Rotations are local Euler angles in degrees.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Colour channels of the object's sprite or skeleton renderer, 0..1.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's own active flag: on while the curve is at 0.5 or above.</summary>
    Active,
}
