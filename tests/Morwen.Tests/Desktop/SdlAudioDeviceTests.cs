using Morwen.Desktop.Audio;
using Morwen.Engine.Audio;
using Morwen.Engine.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Morwen.Tests.Desktop;

public sealed class SdlAudioDeviceTests
{
    private const int Rate = 48000;

    /// <summary>Frames a resampling stream holds back for its filter until more arrive.</summary>
    private const int ResamplerTail = 64;

    /// <summary>Runs with SDL's audio driver hinted; hints are process-wide, so they are put back after.</summary>
    internal static void WithAudioHints(string driver, string? outputFile, Action body)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (outputFile is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, outputFile);
        try
        {
            body();
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        }
    }

    [Fact]
    public void Voices_are_mixed_by_the_device_each_with_its_own_gain()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"morwen-mix-{Environment.ProcessId}.raw");
        var format = SDL_AudioFormat.SDL_AUDIO_UNKNOWN;
        WithAudioHints(
            "disk",
            capture,
            () =>
            {
                var device = Assert.IsType<SdlAudioDevice>(SdlAudioDevice.Open());
                using (device)
                {
                    format = device.OutputSpec.format;
                    using var loud = device.CreateVoice(1, Rate);
                    using var quiet = device.CreateVoice(1, Rate);
                    loud.Gain = 0.5f;
                    quiet.Gain = 0.25f;
                    var second = new float[Rate / 10];
                    Array.Fill(second, 0.5f);
                    loud.Queue(second);
                    quiet.Queue(second);
                    WaitUntil(() => loud.QueuedFrames < ResamplerTail && quiet.QueuedFrames < ResamplerTail);
                }
            }
        );
        var samples = ReadSamples(capture, format);
        File.Delete(capture);

        // 0.5 * 0.5 + 0.5 * 0.25, summed by the device; the edges of the burst ring a little in the resampler.
        var atMix = Array.FindAll(samples, s => MathF.Abs(s - 0.375f) < 0.001f).Length;
        Assert.True(atMix > Rate / 20, $"{atMix} samples at the mixed level");
        // The device thread may mix one buffer between the two queue calls, with only the first voice in it; a
        // voice heard alone for longer would mean the device did not sum them.
        var alone = Array.FindAll(samples, s => MathF.Abs(s - 0.125f) < 0.001f || MathF.Abs(s - 0.25f) < 0.001f);
        Assert.True(alone.Length < Rate / 20, $"{alone.Length} samples of one voice alone");
    }

    [Fact]
    public void Flushed_voice_drops_what_it_had_queued()
    {
        WithAudioHints(
            "dummy",
            null,
            () =>
            {
                using var device = Assert.IsType<SdlAudioDevice>(SdlAudioDevice.Open());
                using var voice = device.CreateVoice(2, 22050);
                // Ten seconds of stereo: the device has played only a little of it by the next line.
                voice.Queue(new float[22050 * 2 * 10]);
                Assert.InRange(voice.QueuedFrames, 22050, 22050 * 10);
                voice.Flush();
                Assert.Equal(0, voice.QueuedFrames);
            }
        );
    }

    [Fact]
    public void No_sound_device_goes_on_silently_with_one_line()
    {
        using var log = new LogCapture();
        IAudioDevice? device = null;
        WithAudioHints("no-such-driver", null, () => device = SdlAudioDevice.Open());

        Assert.Same(SilentAudioDevice.Instance, device);
        Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Info, log.Entries[0].Level);
    }

    internal static void WaitUntil(Func<bool> done)
    {
        // Bounded wait for the device thread; not a measurement.
        for (var i = 0; i < 500 && !done(); i++)
            Thread.Sleep(10);
        Assert.True(done(), "the device did not play what was queued");
        Thread.Sleep(100);
    }

    /// <summary>The captured mix as floats, from whichever sample format the device chose.</summary>
    internal static float[] ReadSamples(string path, SDL_AudioFormat format)
    {
        var bytes = File.ReadAllBytes(path);
        if (format == SDL_AudioFormat.SDL_AUDIO_F32LE)
        {
            var floats = new float[bytes.Length / sizeof(float)];
            Buffer.BlockCopy(bytes, 0, floats, 0, floats.Length * sizeof(float));
            return floats;
        }
        Assert.Equal(SDL_AudioFormat.SDL_AUDIO_S16LE, format);
        var samples = new float[bytes.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BitConverter.ToInt16(bytes, i * sizeof(short)) / 32768f;
        return samples;
    }
}
