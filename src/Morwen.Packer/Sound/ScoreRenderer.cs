namespace Morwen.Packer.Sound;

/// <summary>
/// Renders a score to interleaved stereo samples. A looping score is exactly its length, and the tails of
/// its last notes and echoes wrap round to its start, so the loop point is not heard.
/// </summary>
public static class ScoreRenderer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Peaks are scaled down to this, a little below full scale.</summary>
    public const float PeakLimit = 0.98f;

    public static float[] Render(Score score)
    {
        var frames = FrameCount(score);
        var mix = new float[frames * Channels];
        for (var i = 0; i < score.Notes.Count; i++)
            AddNote(score, score.Notes[i], i, mix, frames);
        if (score.Echo is { } echo)
            ApplyEcho(mix, frames, (int)Math.Round(echo.Delay * score.SecondsPerBeat * SampleRate), echo, score.Loop);
        Level(mix, (float)score.Gain);
        return mix;
    }

    /// <summary>Frames of the rendered sound: the length, plus the longest release when the score does not loop.</summary>
    public static int FrameCount(Score score)
    {
        var seconds = score.Length * score.SecondsPerBeat;
        if (!score.Loop)
        {
            var tail = 0.0;
            foreach (var note in score.Notes)
                tail = Math.Max(tail, note.Instrument.Release);
            seconds += tail;
        }
        return Math.Max(1, (int)Math.Round(seconds * SampleRate));
    }

    private static void AddNote(Score score, ScoreNote note, int index, float[] mix, int frames)
    {
        var instrument = note.Instrument;
        var start = (int)Math.Round(note.Start * score.SecondsPerBeat * SampleRate);
        var held = (int)Math.Round(note.Beats * score.SecondsPerBeat * SampleRate);
        var total = held + (int)Math.Round(instrument.Release * SampleRate);
        // Equal-power pan keeps a centred voice as loud as one at either side.
        var angle = (instrument.Pan + 1) * Math.PI / 4;
        var left = (float)(Math.Cos(angle) * instrument.Volume);
        var right = (float)(Math.Sin(angle) * instrument.Volume);
        var voice = new Voice(instrument, note.Frequency, (uint)index + 1);
        var detuned =
            instrument.Detune > 0
                ? new Voice(instrument, note.Frequency * Math.Pow(2, instrument.Detune / 1200), (uint)index + 7919)
                : null;
        for (var i = 0; i < total; i++)
        {
            var at = start + i;
            if (at >= frames)
            {
                if (!score.Loop)
                    break;
                at %= frames;
            }
            var sample = voice.Next();
            if (detuned is not null)
                sample = (sample + detuned.Next()) * 0.6f;
            var level = (float)Envelope(instrument, i / (double)SampleRate, held / (double)SampleRate);
            mix[at * 2] += sample * level * left;
            mix[at * 2 + 1] += sample * level * right;
        }
    }

    /// <summary>Attack rises in a line, decay eases down to the sustain level, release eases to silence.</summary>
    public static double Envelope(Instrument instrument, double time, double heldFor)
    {
        if (time >= heldFor)
        {
            var r = instrument.Release <= 0 ? 1 : (time - heldFor) / instrument.Release;
            return r >= 1 ? 0 : Held(instrument, heldFor) * (1 - r) * (1 - r);
        }
        return Held(instrument, time);
    }

    private static double Held(Instrument instrument, double time)
    {
        if (time < instrument.Attack)
            return time / instrument.Attack;
        var d = instrument.Decay <= 0 ? 1 : (time - instrument.Attack) / instrument.Decay;
        if (d >= 1)
            return instrument.Sustain;
        return instrument.Sustain + (1 - instrument.Sustain) * (1 - d) * (1 - d);
    }

    /// <summary>A feedback delay that crosses between the two sides. A loop runs it twice round so that the
    /// echoes of the end already sound at the start.</summary>
    private static void ApplyEcho(float[] mix, int frames, int delay, Echo echo, bool loop)
    {
        if (delay <= 0)
            return;
        var line = new float[delay * Channels];
        var dry = (float[])mix.Clone();
        var passes = loop ? 2 : 1;
        var cursor = 0;
        var feedback = (float)echo.Feedback;
        var wet = (float)echo.Mix;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var f = 0; f < frames; f++)
            {
                var l = line[cursor * 2];
                var r = line[cursor * 2 + 1];
                line[cursor * 2] = dry[f * 2 + 1] + r * feedback;
                line[cursor * 2 + 1] = dry[f * 2] + l * feedback;
                cursor = (cursor + 1) % delay;
                if (pass == passes - 1)
                {
                    mix[f * 2] = dry[f * 2] + l * wet;
                    mix[f * 2 + 1] = dry[f * 2 + 1] + r * wet;
                }
            }
        }
    }

    private static void Level(float[] mix, float gain)
    {
        var peak = 0f;
        foreach (var s in mix)
            peak = Math.Max(peak, Math.Abs(s * gain));
        var scale = peak > PeakLimit ? gain * PeakLimit / peak : gain;
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= scale;
    }
}
