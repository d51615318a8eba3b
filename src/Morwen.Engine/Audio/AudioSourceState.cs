namespace Morwen.Engine.Audio;

public enum AudioSourceState
{
    Stopped,

    /// <summary>Waiting for its start time on the sound clock.</summary>
    Scheduled,
    Playing,
    Paused,
}
