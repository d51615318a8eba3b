namespace Morwen.Engine.Audio;

/// <summary>One playing stream; samples queued are played in order.</summary>
public interface IAudioVoice : IDisposable
{
    float Gain { get; set; }

    /// <summary>Sample frames queued and not yet played.</summary>
    int QueuedFrames { get; }

    void Queue(ReadOnlySpan<float> interleaved);

    /// <summary>Drops what is queued.</summary>
    void Flush();
}
