/*
 * Gives a timer manager the same frame times at every tick until a test changes them, with scaled
 * and unscaled time equal unless both are passed.
 */
using Morwen.Runtime.Core.Timers;

namespace Morwen.Tests.Core.Timers;

/// <summary>Frame times set by hand.</summary>
internal sealed class StepClock(float deltaTime, float unscaledDeltaTime) : IFrameTimes
{
    public StepClock(float deltaTime)
        : this(deltaTime, deltaTime) { }

    public float DeltaTime { get; set; } = deltaTime;

    public float UnscaledDeltaTime { get; set; } = unscaledDeltaTime;
}
