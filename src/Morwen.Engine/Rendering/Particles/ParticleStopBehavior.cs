namespace Morwen.Engine.Rendering.Particles;

/// <summary>What stopping does to particles already alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones run out their lives.</summary>
    StopEmitting,

    /// <summary>No new particles, and the live ones vanish at once.</summary>
    StopEmittingAndClear,
}
