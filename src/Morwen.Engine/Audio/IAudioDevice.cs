namespace Morwen.Engine.Audio;

/// <summary>
/// The sound output. Each voice is a stream that the device mixes and resamples with its own gain, so the
/// engine writes no mixer. A machine without sound gets <see cref="SilentAudioDevice"/>.
/// </summary>
public interface IAudioDevice
{
    bool IsAudible { get; }

    IAudioVoice CreateVoice(int channels, int sampleRate);
}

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
