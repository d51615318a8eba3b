using Morwen.Desktop.Audio;
using Morwen.Engine.Audio;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Tests.Desktop;
using Morwen.Tests.Harness;
using SDL;

namespace Morwen.Tests.Sound;

/// <summary>The pool's sources played through the real device, with the mix captured to a file by SDL's disk driver.</summary>
public sealed class MixedSoundCaptureTests : IDisposable
{
    private const int Rate = 48000;

    /// <summary>Level of the test tone as authored in its clip.</summary>
    private const float ToneLevel = 0.5f;

    // Frames stepped per phase, each followed by a frame's real wait, so the device keeps up with the clock.
    private const int PhaseFrames = 24;
    private const int FrameMilliseconds = 16;

    private readonly TestGame game = TestGame.Start();
    private readonly NetSoundPool pool = new();

    public MixedSoundCaptureTests()
    {
        pool.OnInit();
        NetCoreSetting.SoundPool = pool;
    }

    public void Dispose() => game.Dispose();

    private AudioSource Tone(string name)
    {
        var samples = new float[Rate];
        Array.Fill(samples, ToneLevel);
        var source = game.Create(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = new AudioClip(name, samples, 1, Rate);
        return source;
    }

    private void Phase(AudioSource? playing)
    {
        playing?.Play();
        for (var i = 0; i < PhaseFrames; i++)
        {
            game.Step();
            Thread.Sleep(FrameMilliseconds);
        }
        playing?.Stop();
    }

    [Fact]
    public void The_heard_mix_follows_the_music_and_sound_effect_switches_and_levels()
    {
        var capture = Path.Combine(Path.GetTempPath(), $"morwen-pool-mix-{Environment.ProcessId}.raw");
        var format = SDL_AudioFormat.SDL_AUDIO_UNKNOWN;
        SdlAudioDeviceTests.WithAudioHints(
            "disk",
            capture,
            () =>
            {
                var device = Assert.IsType<SdlAudioDevice>(SdlAudioDevice.Open());
                using (device)
                {
                    format = device.OutputSpec.format;
                    AudioSystem.Of(game.World).Device = device;
                    var music = Tone("music");
                    var hit = Tone("hit");
                    // Authored volumes of the two rows.
                    pool.bgmSources.Add(new(1, 0.5f, music));
                    pool.audioSources.Add(new(2, 0.6f, hit));
                    (NetCoreSetting.EnableBgm, NetCoreSetting.EnableAudio) = (true, true);
                    NetCoreSetting.AudioValue = 0.5f;
                    NetCoreSetting.SetBgmValue(0.8f);

                    Phase(music); // 0.5 x 0.5 x 0.8 = 0.2
                    Phase(hit); // 0.5 x 0.6 x 0.5 = 0.15
                    NetCoreSetting.EnableBgm = false;
                    NetCoreSetting.SetBgmValue(0.8f);
                    Phase(music); // switched off: silence
                    Phase(null);
                    AudioSystem.Of(game.World).Device = SilentAudioDevice.Instance;
                }
            }
        );
        var samples = SdlAudioDeviceTests.ReadSamples(capture, format);
        File.Delete(capture);

        Assert.True(CountNear(samples, 0.2f) > Rate / 10, "music at its level");
        Assert.True(CountNear(samples, 0.15f) > Rate / 10, "sound effect at its level");
        // Music switched off after the sound effect played is not heard again.
        Assert.True(LastNear(samples, 0.2f) < Array.FindIndex(samples, s => Near(s, 0.15f)));
        // Neither the bare tone nor a source at its authored volume alone is ever heard.
        foreach (var wrong in new[] { ToneLevel, 0.25f, 0.3f, 0.4f })
            Assert.Equal(0, CountNear(samples, wrong));
    }

    private static bool Near(float sample, float level) => MathF.Abs(sample - level) < 0.002f;

    private static int CountNear(float[] samples, float level) => Array.FindAll(samples, s => Near(s, level)).Length;

    private static int LastNear(float[] samples, float level) => Array.FindLastIndex(samples, s => Near(s, level));
}
