namespace Morwen.Engine.Audio;

// Keeping time and feeding the voice.
public sealed partial class AudioSource
{
    /// <summary>How far ahead of what is heard the voice is kept filled, in seconds.</summary>
    public const float StreamAheadSeconds = 0.1f;

    private IAudioVoice? voice;
    private IAudioDevice? voiceDevice;
    private double startTime;

    // Frame of the clip where this run of playback began.
    private long startFrame;

    // Frames heard since then; in silence counted by the clock, with a device what it has played.
    private double played;

    // Frames handed to the voice since then.
    private long written;

    private long ClipFrame
    {
        get
        {
            if (clip is null || clip.Frames == 0)
                return 0;
            var frame = startFrame + (long)played;
            return Loop ? frame % clip.Frames : Math.Min(frame, clip.Frames);
        }
    }

    internal void Step(AudioSystem system, float delta)
    {
        if (clip is null || clip.Frames == 0)
            return;
        if (State == AudioSourceState.Scheduled)
        {
            if (system.Time < startTime)
                return;
            State = AudioSourceState.Playing;
            // Only the part of the frame after the start time counts as heard.
            delta = (float)Math.Min(delta, system.Time - startTime);
        }
        if (State != AudioSourceState.Playing)
            return;
        var device = system.Device;
        if (device.IsAudible)
            Stream(device);
        else
            played += delta * (double)clip.SampleRate;
        if (!Loop && startFrame + (long)played >= clip.Frames)
            Stop();
    }

    private void Stream(IAudioDevice device)
    {
        var source = clip!;
        if (voice is null || voiceDevice != device)
        {
            ReleaseVoice();
            voice = device.CreateVoice(source.Channels, source.SampleRate);
            voice.Gain = volume;
            voiceDevice = device;
        }
        played = written - voice.QueuedFrames;
        var ahead = (long)(StreamAheadSeconds * source.SampleRate);
        while (voice.QueuedFrames < ahead)
        {
            var at = startFrame + written;
            if (Loop)
                at %= source.Frames;
            else if (at >= source.Frames)
                break;
            var count = (int)Math.Min(source.Frames - at, ahead - voice.QueuedFrames);
            voice.Queue(new ReadOnlySpan<float>(source.Samples, (int)at * source.Channels, count * source.Channels));
            written += count;
        }
    }

    private void Restart(long frame)
    {
        DropQueued();
        startFrame = frame;
        played = 0;
        written = 0;
    }

    // What the voice holds but has not played is dropped, so the position is what was heard.
    private void DropQueued()
    {
        if (voice is null)
            return;
        played = written - voice.QueuedFrames;
        voice.Flush();
        written = (long)played;
    }

    internal void ReleaseVoice()
    {
        DropQueued();
        voice?.Dispose();
        voice = null;
        voiceDevice = null;
    }
}
