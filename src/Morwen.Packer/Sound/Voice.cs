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

    private readonly Waveform _wave;
    private readonly double _step;
    private readonly float[]? _string;
    private double _phase;
    private int _cursor;
    private uint _noise;

    /// <param name="seed">Seeds the noise, so that each note sounds the same on every pack.</param>
    public Voice(Instrument instrument, double frequency, uint seed)
    {
        _wave = instrument.Wave;
        _step = frequency / ScoreRenderer.SampleRate;
        _noise = seed * 2654435761u | 1;
        if (_wave == Waveform.Pluck)
        {
            // The averaging filter delays by half a sample, so the string is that much shorter.
            _string = new float[Math.Max(2, (int)Math.Round(ScoreRenderer.SampleRate / frequency - 0.5))];
            for (var i = 0; i < _string.Length; i++)
                _string[i] = NextNoise();
            Soften(_string);
        }
    }

    public float Next()
    {
        if (_string is not null)
            return NextString();
        var p = _phase;
        _phase += _step;
        _phase -= Math.Floor(_phase);
        return _wave switch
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
        var s = _string!;
        var next = (_cursor + 1) % s.Length;
        var value = s[_cursor];
        s[_cursor] = (value + s[next]) * 0.5f * StringDamping;
        _cursor = next;
        return value;
    }

    /// <summary>Sums the harmonics below the Nyquist limit: odd ones for a square, all for a saw.</summary>
    private float Additive(double phase, bool odd)
    {
        var sum = 0.0;
        for (var k = 1; k <= Harmonics; k += odd ? 2 : 1)
        {
            if (k * _step >= 0.5)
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
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2 - 1;
    }
}
