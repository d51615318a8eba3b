namespace Morwen.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they start, in the system's local x-y plane.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in any direction of the plane.</summary>
    Point,

    /// <summary>Anywhere in a disc of the shape radius, heading away from its centre.</summary>
    Circle,

    /// <summary>Across a base of the shape radius along x, heading up +y within the shape angle.</summary>
    Cone,

    /// <summary>Anywhere in a box of the box size, heading up +y.</summary>
    Box,
}
