namespace Morwen.Engine.Audio;

/// <summary>No sound device: voices accept samples and drop them; sources keep time by the clock.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(int channels, int sampleRate) => new SilentVoice();

    private sealed class SilentVoice : IAudioVoice
    {
        public float Gain { get; set; } = 1;
        public int QueuedFrames => 0;

        public void Queue(ReadOnlySpan<float> interleaved) { }

        public void Flush() { }

        public void Dispose() { }
    }
}
