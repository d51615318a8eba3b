namespace Morwen.Engine.Rendering.Particles;

/// <summary>One live particle, in the system's simulation space. Ages and lifetimes are seconds.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Degrees about z.</summary>
    public float Rotation;
    public Color Color;
}
