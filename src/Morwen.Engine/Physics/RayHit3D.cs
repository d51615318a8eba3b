namespace Morwen.Engine.Physics;

/// <summary>Where a 3D ray met a character controller. <see cref="Controller"/> is null for a miss.</summary>
public readonly record struct RayHit3D(CharacterController? Controller, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool Hit => Controller is not null;
}
