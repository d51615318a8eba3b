using Morwen.Engine.Timing;

namespace Morwen.Runtime.Core.Timers;

/// <summary>The frame times of the running game's clock, whichever clock that is at the moment of reading.</summary>
public sealed class EngineFrameTimes : IFrameTimes
{
    public static readonly EngineFrameTimes Instance = new();

    private EngineFrameTimes() { }

    public float DeltaTime => Clock.Current.DeltaTime;

    public float UnscaledDeltaTime => Clock.Current.UnscaledDeltaTime;
}
