/*
 * Checks the path from a YAML score to sound: NoteParser turns note text into timed steps,
 * ScoreReader reads the whole score, ScoreRenderer renders it to interleaved stereo floats, and
 * WaveFile writes and checks the 16-bit file. Expected lengths are counted in beats, seconds and
 * frames at 44100 frames a second. Faulty scores and wave headers must end in a PackError.
 */
using System.Buffers.Binary;
using Morwen.Packer;
using Morwen.Packer.Sound;

namespace Morwen.Tests.Packer;

public sealed class ScoreTests
{
    /// <summary>
    /// Shared instruments, put between a head and a parts list. The text takes three lines and has
    /// no final newline, so whatever follows must begin with one. The lines expected in
    /// Faulty_notes_name_their_line count on this.
    /// </summary>
    private const string Voices = """
        instruments:
          lead: { wave: sine, attack: 0.01, decay: 0.1, sustain: 0.5, release: 0.5, volume: 0.8 }
          pad: { wave: pluck, release: 1.5 }
        """;

    /// <summary>
    /// The second row has 2 + 2 + 1/2 = 4.5 beats at half a second each, so 2.25 s. In the last row
    /// the two notes fill 2 beats but length sets 3, so 3 s plus the lead's 0.5 s release gives 3.5
    /// s. The pad's release of 1.5 s doesn't count, as no part plays it.
    /// </summary>
    [Theory]
    // 120 beats a minute: half a second a beat.
    [InlineData("tempo: 120\nloop: true\nlength: 8\n", "C4:2 r:2", 4.0)]
    [InlineData("tempo: 120\nloop: true\n", "C4:2 r:2 E4+G4:1/2", 2.25)]
    // Without a loop the longest release of the instruments played is added: 0.5 s for the lead.
    [InlineData("tempo: 120\n", "C4:4", 2.5)]
    [InlineData("tempo: 60\nlength: 3\n", "C4 D4", 3.5)]
    public void RenderedLengthFollowsTempoLengthAndLoop(string head, string notes, double seconds)
    {
        var score = ScoreReader.Read(
            head + Voices + $"\nparts:\n  - instrument: lead\n    notes: \"{notes}\"\n",
            "s.yaml"
        );
        var wave = WaveFile.Write(ScoreRenderer.Render(score), ScoreRenderer.Channels, ScoreRenderer.SampleRate);
        var layout = WaveFile.Check(wave, "s.yaml");
        Assert.Equal((2, 44100, 16), (layout.Channels, layout.SampleRate, layout.BitsPerSample));
        Assert.Equal((int)Math.Round(seconds * 44100), layout.Frames);
        // A frame takes 4 bytes: two channels of 16 bits.
        Assert.Equal(WaveFile.HeaderSize + layout.Frames * 4, wave.Length);
    }

    [Fact]
    public void Looping_tails_wrap_to_the_start()
    {
        // One note in the last beat: in a loop its release sounds at the start; without one the start is silent.
        const string part = "\nparts:\n  - instrument: lead\n    at: 3\n    notes: \"A4:1\"\n";
        // At 60 beats a minute a beat is one second, so the note sounds from 3 s to 4 s and its
        // release begins just where the loop ends.
        var looped = ScoreRenderer.Render(
            ScoreReader.Read("tempo: 60\nlength: 4\nloop: true\n" + Voices + part, "s.yaml")
        );
        var once = ScoreRenderer.Render(ScoreReader.Read("tempo: 60\nlength: 4\n" + Voices + part, "s.yaml"));
        Assert.Equal(4 * 44100 * 2, looped.Length);
        // 4410 frames are the first tenth of a second, well inside the lead's release of 0.5 s.
        Assert.True(Peak(looped, 0, 4410) > 0.01f);
        Assert.Equal(0f, Peak(once, 0, 4410));
        Assert.True(Peak(once, 4 * 44100, 4410) > 0.01f, "the release plays past the end");
    }

    /// <summary>
    /// Four parts each play a four-note chord on a full-volume square wave, so 16 voices add up far
    /// beyond full scale. The peak must land just under the limit: a lower one would mean the sound
    /// was turned down too far. The 1e-6 allows for float rounding.
    /// </summary>
    [Fact]
    public void Peaks_stay_below_full_scale()
    {
        var loud =
            "tempo: 60\ngain: 1\ninstruments:\n  a: { wave: square, sustain: 1, volume: 1 }\nparts:\n"
            + string.Concat(Enumerable.Repeat("  - { instrument: a, notes: \"C3+E3+G3+C4:2\" }\n", 4));
        var samples = ScoreRenderer.Render(ScoreReader.Read(loud, "s.yaml"));
        var peak = Peak(samples, 0, samples.Length / 2);
        Assert.InRange(peak, ScoreRenderer.PeakLimit - 0.01f, ScoreRenderer.PeakLimit + 1e-6f);
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4. C4 lies 9 semitones below it: 440 * 2^(-9/12)
    /// = 261.6256. The last argument of Equal compares to three decimals.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("F#3", 184.9972)]
    [InlineData("Bb5", 932.3275)]
    public void PitchesAreEqualTemperedFromConcertA(string name, double hertz) =>
        Assert.Equal(hertz, NoteParser.FrequencyOf(name)!.Value, 3);

    [Fact]
    public void Lengths_carry_over_and_chords_share_their_start()
    {
        // D4 names no length and takes over the 2 of C4; the rest and F4 likewise take over 1/2.
        // The bar line uses no time, and a chord moves the start on once, not once for each of its
        // notes.
        var steps = NoteParser.Parse("C4:2 D4 | E4+G4:1/2 r F4", "s.yaml", _ => 1);
        Assert.Equal([0, 2, 4, 4.5, 5], steps.ConvertAll(s => s.Start));
        Assert.Equal([2, 2, 0.5, 0.5, 0.5], steps.ConvertAll(s => s.Beats));
        Assert.Equal(2, steps[2].Frequencies.Length);
        Assert.Empty(steps[3].Frequencies);
    }

    [Theory]
    [InlineData("notes: |\n      C4 D4\n      E4 H4\n", 9, "'H4' is not a pitch")]
    [InlineData("notes: \"C4:0\"\n", 7, "positive number of beats")]
    [InlineData("notes: \"C4\"\n    volume: 2\n", 8, "unknown key 'volume'")]
    public void Faulty_notes_name_their_line(string partTail, int line, string reason)
    {
        var text = "tempo: 90\n" + Voices + "\nparts:\n  - instrument: lead\n    " + partTail;
        var error = Assert.Throws<PackError>(() => ScoreReader.Read(text, "sound/x.yaml"));
        Assert.Equal(("sound/x.yaml", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, 16, true)]
    [InlineData(3, 32, true)]
    [InlineData(1, 8, false)]
    [InlineData(2, 24, false)]
    public void WaveFilesAreTakenOnlyIn16BitPcmOr32BitFloat(ushort format, ushort bits, bool taken)
    {
        // A valid file is written first and then only its header is patched: the format code at
        // byte 20 and the bits per sample at byte 34. The samples stay as they were written.
        var wave = WaveFile.Write(new float[16], 2, 22050);
        BinaryPrimitives.WriteUInt16LittleEndian(wave.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(wave.AsSpan(34), bits);
        if (taken)
            Assert.Equal(22050, WaveFile.Check(wave, "w.wav").SampleRate);
        else
            Assert.Contains("only 16-bit PCM", Assert.Throws<PackError>(() => WaveFile.Check(wave, "w.wav")).Reason);
    }

    /// <summary>
    /// Largest absolute sample of either channel in a range of frames. Frames are doubled to get
    /// indexes into the interleaved array. The range is cut at the array's end, so one that lies
    /// wholly past it gives 0.
    /// </summary>
    private static float Peak(float[] interleaved, int fromFrame, int frames)
    {
        var peak = 0f;
        for (var i = fromFrame * 2; i < (fromFrame + frames) * 2 && i < interleaved.Length; i++)
            peak = Math.Max(peak, Math.Abs(interleaved[i]));
        return peak;
    }
}
