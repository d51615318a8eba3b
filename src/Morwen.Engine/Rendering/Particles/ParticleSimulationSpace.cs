namespace Morwen.Engine.Rendering.Particles;

/// <summary>Whether live particles move with the system's transform (local) or stay where they were born (world).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
