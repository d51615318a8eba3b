using Morwen.Engine.Timing;

namespace Morwen.Tests.Harness;

/// <summary>Real time that moves only when told to, or when the clock sleeps; records each sleep asked for.</summary>
public sealed class ManualRealTime : IRealTimeSource
{
    public double Seconds { get; private set; }

    public List<double> Sleeps { get; } = [];

    public void Advance(double seconds) => Seconds += seconds;

    public void Sleep(double seconds)
    {
        Sleeps.Add(seconds);
        Seconds += seconds;
    }
}
