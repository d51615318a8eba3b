using Morwen.Runtime.Core.Timers;

namespace Morwen.Tests.Shell.Net;

/// <summary>Frame times set by the test.</summary>
internal sealed class SteppedFrameTimes : IFrameTimes
{
    public float DeltaTime => UnscaledDeltaTime;

    public float UnscaledDeltaTime { get; set; }
}
