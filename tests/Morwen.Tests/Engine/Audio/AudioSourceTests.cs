/*
 * Tests how audio sources keep their position, both in silence, where the clock passed to
 * AudioSystem.Advance moves them, and with a device, where the frames actually heard do. No real
 * sound is played: RecordingDevice hands out voices that store what is queued, and a test calls
 * Hear to play some of it. Advance must run after Play or Hear before the source's queue and time
 * catch up. Clips hold their own frame numbers as samples, so a queue's contents show directly
 * which part of the clip was sent.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Audio;

public sealed class AudioSourceTests
{
    // 100 frames a second keeps positions whole: 0.25 s is 25 frames.
    private const int Rate = 100;

    private readonly World world = World.Current = new World();
    private readonly AudioSystem audio;

    public AudioSourceTests() => audio = AudioSystem.Of(world);

    /// <summary>A clip of <paramref name="frames"/> mono frames whose samples count up from 0.</summary>
    private static AudioClip Ramp(int frames)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = i;
        return new AudioClip("ramp", samples, 1, Rate);
    }

    private AudioSource Source(int frames, bool loop = false)
    {
        var source = new SceneObject("speaker", world).AddComponent<AudioSource>();
        source.Clip = Ramp(frames);
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The clip has 50 frames, or 0.5 s. Looping for 0.75 s therefore ends 0.25 s into the second
    /// round.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, true, 0.25f)]
    [InlineData(false, 0.5f, false, 0f)] // the clip's end: stopped and back at the start
    [InlineData(true, 0.75f, true, 0.25f)] // looping wraps
    public void In_silence_a_source_keeps_time_by_the_clock(bool loop, float elapsed, bool playing, float time)
    {
        var source = Source(50, loop);

        source.Play();
        // The time is given in two halves so that the position has to add up across frames.
        audio.Advance(elapsed / 2);
        audio.Advance(elapsed / 2);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 3);
        Assert.Equal(0.5f, source.Clip!.Length);
    }

    [Fact]
    public void A_scheduled_play_waits_for_its_time_and_counts_only_what_follows_it()
    {
        var delayed = Source(100);
        var atClock = Source(100);
        // The clock is moved off zero first, to tell a delay from a clock time: PlayDelayed(0.5)
        // starts at 1.5, while PlayScheduled(1.25) starts at 1.25.
        audio.Advance(1f);

        delayed.PlayDelayed(0.5f);
        atClock.PlayScheduled(1.25);

        // A source waiting for its start already counts as playing.
        Assert.Equal((AudioSourceState.Scheduled, true), (delayed.State, delayed.IsPlaying));
        audio.Advance(0.25f);
        Assert.Equal((AudioSourceState.Scheduled, 0f), (delayed.State, delayed.Time));
        Assert.Equal((AudioSourceState.Playing, 0f), (atClock.State, atClock.Time));
        // The clock goes from 1.25 to 1.75, passing the delayed start at 1.5 midway. Only the 0.25
        // s after the start counts for that source, while the other has played for the full 0.5 s.
        audio.Advance(0.5f);
        Assert.Equal((AudioSourceState.Playing, 0.25f), (delayed.State, delayed.Time));
        Assert.Equal(0.5f, atClock.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_goes_on_and_stop_goes_back_to_the_start()
    {
        var source = Source(100);
        source.Play();
        audio.Advance(0.25f);

        source.Pause();
        audio.Advance(0.5f);
        Assert.Equal((AudioSourceState.Paused, false, 0.25f), (source.State, source.IsPlaying, source.Time));

        source.UnPause();
        audio.Advance(0.25f);
        Assert.Equal(0.5f, source.Time, 3);

        source.Stop();
        audio.Advance(0.25f);
        Assert.Equal((AudioSourceState.Stopped, 0f), (source.State, source.Time));

        source.Time = 0.75f;
        // UnPause resumes only a paused source; a stopped one stays stopped and keeps the position
        // just set.
        source.UnPause();
        Assert.Equal((false, 0.75f), (source.IsPlaying, source.Time));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_awake_starts_a_source_when_it_is_enabled(bool playOnAwake, bool playing)
    {
        var obj = new SceneObject("speaker", world);
        // The object is inactive while the component is added, so the clip and PlayOnAwake are in
        // place before the source is first enabled.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Ramp(10);
        source.PlayOnAwake = playOnAwake;

        obj.SetActive(true);

        Assert.Equal(playing, source.IsPlaying);
        obj.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void With_a_device_the_clip_streams_a_little_ahead_and_time_follows_what_was_heard()
    {
        var device = new RecordingDevice();
        audio.Device = device;
        var source = Source(12, loop: true);
        source.Volume = 0.5f;
        // The expected queues further down hold ten frames, so they rely on this coming to 10.
        var ahead = (int)(AudioSource.StreamAheadSeconds * Rate);

        source.Play();
        audio.Advance(0.01f);
        var voice = device.Voices[0];
        Assert.Equal((1, Rate, 0.5f), (voice.Channels, voice.SampleRate, voice.Gain));
        Assert.Equal(Frames(0, ahead), voice.Queued);

        // Frames 0 to 7 leave the queue and 8 and 9 remain. The next Advance adds 10 and 11, then
        // 0 to 5 from the start of the 12-frame loop, which makes ten again.
        voice.Hear(8);
        audio.Advance(0.01f);
        // The clock has moved only 0.02 s, but eight frames were heard, so the time is 0.08 s.
        Assert.Equal(0.08f, source.Time, 3);
        // Topped up again, wrapping round to the clip's start.
        Assert.Equal([.. Frames(8, 4), .. Frames(0, 6)], voice.Queued);

        source.Pause();
        // Pausing drops what was queued but not heard. The position stays at the last frame heard,
        // so after UnPause the same frames from 8 on are queued again.
        Assert.Empty(voice.Queued);
        Assert.Equal(0.08f, source.Time, 3);
        source.UnPause();
        audio.Advance(0.01f);
        Assert.Equal([.. Frames(8, 4), .. Frames(0, 6)], voice.Queued);
    }

    [Fact]
    public void With_a_device_a_source_stops_once_the_whole_clip_was_heard()
    {
        var device = new RecordingDevice();
        audio.Device = device;
        var source = Source(15);

        source.Play();
        audio.Advance(0.01f);
        var voice = device.Voices[0];
        voice.Hear(10);
        audio.Advance(0.01f);
        // Only five frames are left and the clip does not loop, so the queue is shorter than
        // usual. The source still counts as playing, because these frames are queued but not yet
        // heard.
        Assert.Equal(Frames(10, 5), voice.Queued);
        Assert.True(source.IsPlaying);

        voice.Hear(5);
        audio.Advance(0.01f);
        Assert.False(source.IsPlaying);
        Assert.Equal(Frames(0, 15), voice.Heard);
    }

    private static float[] Frames(int from, int count)
    {
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = from + i;
        return values;
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        public List<RecordingVoice> Voices { get; } = [];
        public bool IsAudible => true;

        public IAudioVoice CreateVoice(int channels, int sampleRate)
        {
            var voice = new RecordingVoice(channels, sampleRate);
            Voices.Add(voice);
            return voice;
        }
    }

    /// <summary>
    /// Keeps queued samples in a list instead of playing them, and moves them to Heard when the
    /// test says so.
    /// </summary>
    private sealed class RecordingVoice(int channels, int sampleRate) : IAudioVoice
    {
        private readonly List<float> queued = [];

        public int Channels => channels;
        public int SampleRate => sampleRate;
        public float Gain { get; set; } = 1;
        public float[] Queued => [.. queued];
        public List<float> Heard { get; } = [];
        /// <summary>
        /// The list holds single samples, so the count is divided by the channels to give frames.
        /// </summary>
        public int QueuedFrames => queued.Count / channels;

        public void Queue(ReadOnlySpan<float> interleaved) => queued.AddRange(interleaved);

        public void Flush() => queued.Clear();

        /// <summary>Plays <paramref name="frames"/> frames off the front of the queue.</summary>
        public void Hear(int frames)
        {
            // GetRange throws if fewer frames are queued than asked for, so a test cannot hear
            // more than the source has sent.
            Heard.AddRange(queued.GetRange(0, frames * channels));
            queued.RemoveRange(0, frames * channels);
        }

        public void Dispose() { }
    }
}
