/*
 * Holds decoded samples with their layout, which AudioSource uses to feed a voice and find the
 * clip's end.
 */
using Morwen.Engine.Scene;

namespace Morwen.Engine.Audio;

/// <summary>A sound in memory: interleaved 32-bit float samples.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        // Frames and Length divide by these two values, so zero must not get in.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>
    /// Whole frames only: 7 stereo samples give 3.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;
}
