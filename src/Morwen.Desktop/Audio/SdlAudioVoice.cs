/*
 * Feeds interleaved float samples to an SDL stream that is already bound to the device, and owns
 * that stream until Dispose destroys it. From then on the null pointer keeps queueing, flushing
 * and gain changes from reaching SDL.
 */
using Morwen.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Morwen.Desktop.Audio;

/// <summary>One SDL audio stream of 32-bit float samples, with its own gain.</summary>
internal sealed unsafe class SdlAudioVoice(SDL_AudioStream* stream, int channels) : IAudioVoice
{
    private const int BytesPerSample = sizeof(float);

    private SDL_AudioStream* stream = stream;
    private float gain = 1f;

    public float Gain
    {
        get => gain;
        set
        {
            gain = Math.Max(0f, value);
            if (stream != null)
                SDL_SetAudioStreamGain(stream, gain);
        }
    }

    /// <summary>
    /// SDL counts queued bytes, so they are divided by the size of one frame: with 2 channels that
    /// is 8 bytes, and 4096 bytes make 512 frames.
    /// </summary>
    public int QueuedFrames => stream == null ? 0 : SDL_GetAudioStreamQueued(stream) / (BytesPerSample * channels);

    public void Queue(ReadOnlySpan<float> interleaved)
    {
        if (stream == null || interleaved.IsEmpty)
            return;
        fixed (float* samples = interleaved)
            SDL_PutAudioStreamData(stream, (IntPtr)samples, interleaved.Length * BytesPerSample);
    }

    public void Flush()
    {
        if (stream != null)
            SDL_ClearAudioStream(stream);
    }

    public void Dispose()
    {
        if (stream == null)
            return;
        // Destroying a bound stream unbinds it from the device.
        SDL_DestroyAudioStream(stream);
        // Makes a second Dispose return early instead of destroying the stream twice.
        stream = null;
    }
}
