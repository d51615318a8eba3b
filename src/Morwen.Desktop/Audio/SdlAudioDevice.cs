using Morwen.Engine.Audio;
using Morwen.Engine.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Morwen.Desktop.Audio;

/// <summary>
/// The sound card through SDL. Every voice is an SDL audio stream bound to the one open device; SDL mixes the
/// bound streams and resamples each to the device's rate, so there is no mixer here.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private readonly SDL_AudioDeviceID device;
    private bool disposed;

    private SdlAudioDevice(SDL_AudioDeviceID device) => this.device = device;

    public bool IsAudible => !disposed;

    /// <summary>The format the device plays in; voices are converted to it.</summary>
    internal SDL_AudioSpec OutputSpec
    {
        get
        {
            SDL_AudioSpec spec;
            int frames;
            SDL_GetAudioDeviceFormat(device, &spec, &frames);
            return spec;
        }
    }

    /// <summary>
    /// Opens the default output. Machines without sound are normal (servers, containers): then this logs one
    /// info line and returns the silent device, and the game keeps time without sound.
    /// </summary>
    public static IAudioDevice Open()
    {
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound: audio did not start ({SDL_GetError()}).");
            return SilentAudioDevice.Instance;
        }
        var id = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (id == 0)
        {
            Log.Info($"No sound: no output device ({SDL_GetError()}).");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return SilentAudioDevice.Instance;
        }
        return new SdlAudioDevice(id);
    }

    public IAudioVoice CreateVoice(int channels, int sampleRate)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = channels,
            freq = sampleRate,
        };
        // The output side is set to the device's format when the stream is bound.
        var stream = SDL_CreateAudioStream(&spec, &spec);
        if (stream == null)
            throw new InvalidOperationException($"could not create a sound stream: {SDL_GetError()}");
        if (!SDL_BindAudioStream(device, stream))
        {
            var error = SDL_GetError();
            SDL_DestroyAudioStream(stream);
            throw new InvalidOperationException($"could not play a sound stream: {error}");
        }
        return new SdlAudioVoice(stream, channels);
    }

    /// <summary>Closes the device; voices still open fall silent and must still be disposed.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
