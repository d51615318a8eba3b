namespace Morwen.Runtime.Core.Timers;

/// <summary>The engine's frame times that timers advance by, in seconds; constant within a frame.</summary>
public interface IFrameTimes
{
    /// <summary>Scaled frame time: follows the time scale, 0 while the game is paused.</summary>
    float DeltaTime { get; }

    /// <summary>Frame time unaffected by the time scale.</summary>
    float UnscaledDeltaTime { get; }
}
