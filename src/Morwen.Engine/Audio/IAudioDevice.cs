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
