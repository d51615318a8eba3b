namespace Morwen.Engine.Timing;

/// <summary>
/// Yielded by a routine to wait a number of seconds of game time, or of real time. The deadline is kept by the
/// routine, not here, so one instance can be cached and yielded by any number of routines.
/// </summary>
public sealed class WaitSeconds(float seconds, bool realTime = false)
{
    public float Seconds { get; } = seconds;

    /// <summary>Counts real time since start instead of scaled game time, so a paused game still wakes.</summary>
    public bool RealTime { get; } = realTime;
}
