/*
 * Measures seconds from the Stopwatch timestamp taken when the instance is built, so readings
 * compare only within one instance.
 */
using System.Diagnostics;

namespace Morwen.Engine.Timing;

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemRealTime : IRealTimeSource
{
    public static readonly SystemRealTime Instance = new();

    private readonly long origin = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(origin).TotalSeconds;

    public void Sleep(double seconds)
    {
        // Zero and negative waits return at once.
        if (seconds > 0)
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}
