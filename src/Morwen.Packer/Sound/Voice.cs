namespace Morwen.Packer.Sound;

/// <summary>One oscillator at one pitch, giving a sample in -1..1 per call at the score's sample rate.</summary>
public sealed class Voice
{
    /// <summary>Harmonics summed for square and saw waves, which keeps their top end soft and free of aliasing.</summary>
    public const int Harmonics = 12;

    /// <summary>How much of a plucked string's energy each trip round the string keeps.</summary>
    public const float StringDamping = 0.996f;

    /// <summary>Smoothing passes over a string's initial noise: more is a softer, rounder pluck.</summary>
    public const int PickSmoothing = 3;

    private readonly Waveform wave;
    private readonly double step;
    private readonly float[]? pluckedString;
    private double oscillatorPhase;
    private int cursor;
    private uint noiseState;

    /// <param name="seed">Seeds the noise, so that each note sounds the same on every pack.</param>
    public Voice(Instrument instrument, double frequency, uint seed)
    {
        wave = instrument.Wave;
        step = frequency / ScoreRenderer.SampleRate;
        noiseState = seed * 2654435761u | 1;
        if (wave == Waveform.Pluck)
        {
            // The averaging filter delays by half a sample, so the string is that much shorter.
            pluckedString = new float[Math.Max(2, (int)Math.Round(ScoreRenderer.SampleRate / frequency - 0.5))];
            for (var i = 0; i < pluckedString.Length; i++)
                pluckedString[i] = NextNoise();
            Soften(pluckedString);
        }
    }

    public float Next()
    {
        if (pluckedString is not null)
            return NextString();
        var p = oscillatorPhase;
        oscillatorPhase += step;
        oscillatorPhase -= Math.Floor(oscillatorPhase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(1 - 4 * Math.Abs(p - 0.5)),
            Waveform.Square => Additive(p, odd: true),
            Waveform.Saw => Additive(p, odd: false),
            _ => NextNoise(),
        };
    }

    private float NextString()
    {
        var s = pluckedString!;
        var next = (cursor + 1) % s.Length;
        var value = s[cursor];
        s[cursor] = (value + s[next]) * 0.5f * StringDamping;
        cursor = next;
        return value;
    }

    /// <summary>Sums the harmonics below the Nyquist limit: odd ones for a square, all for a saw.</summary>
    private float Additive(double phase, bool odd)
    {
        var sum = 0.0;
        for (var k = 1; k <= Harmonics; k += odd ? 2 : 1)
        {
            if (k * step >= 0.5)
                break;
            sum += Math.Sin(2 * Math.PI * k * phase) / k;
        }
        return (float)(sum * (odd ? 4 / Math.PI : 2 / Math.PI) * 0.8);
    }

    /// <summary>Takes the hiss and the offset off the pick, so that a string starts round rather than with a click.</summary>
    private static void Soften(float[] burst)
    {
        for (var pass = 0; pass < PickSmoothing; pass++)
        {
            var previous = burst[^1];
            for (var i = 0; i < burst.Length; i++)
            {
                var current = burst[i];
                burst[i] = (current + previous) * 0.5f;
                previous = current;
            }
        }
        var mean = 0f;
        foreach (var sample in burst)
            mean += sample;
        mean /= burst.Length;
        var peak = 0f;
        for (var i = 0; i < burst.Length; i++)
        {
            burst[i] -= mean;
            peak = Math.Max(peak, Math.Abs(burst[i]));
        }
        if (peak > 0)
        {
            for (var i = 0; i < burst.Length; i++)
                burst[i] /= peak;
        }
    }

    /// <summary>xorshift32, -1..1.</summary>
    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2 - 1;
    }
}
