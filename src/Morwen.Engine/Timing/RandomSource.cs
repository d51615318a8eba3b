namespace Morwen.Engine.Timing;

/// <summary>
/// The game's seedable source of chance. The same seed gives the same draws on every machine and runtime
/// version, because the generator is our own (xoshiro256** seeded through splitmix64).
/// </summary>
public sealed class RandomSource
{
    /// <summary>Float draws come from this many equal steps over [0, 1], both ends included.</summary>
    private const int FloatSteps = 1 << 24;

    private ulong s0,
        s1,
        s2,
        s3;

    public RandomSource(long seed) => Reseed(seed);

    /// <summary>The process-wide source that battles and scripts draw from; reseeded by a reset.</summary>
    public static RandomSource Shared { get; private set; } = new(Environment.TickCount64);

    /// <summary>Replaces the shared source with one started from <paramref name="seed"/>.</summary>
    public static void ResetShared(long seed) => Shared = new RandomSource(seed);

    public void Reseed(long seed)
    {
        var x = (ulong)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    /// <summary>An integer in [a, b): b is never drawn; a when the two are equal. With a above b, in (b, a].</summary>
    public int Range(int a, int b)
    {
        if (a == b)
            return a;
        return a < b ? (int)(a + (long)Below((ulong)((long)b - a))) : (int)(a - (long)Below((ulong)((long)a - b)));
    }

    /// <summary>A float in [a, b], both ends possible.</summary>
    public float Range(float a, float b)
    {
        var steps = (int)Below(FloatSteps + 1);
        if (steps == FloatSteps)
            return b;
        return a + (b - a) * ((float)steps / FloatSteps);
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point drawn evenly from the disc of radius 1 (its edge included).</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    /// <summary>An unsigned integer below <paramref name="bound"/> without modulo bias.</summary>
    private ulong Below(ulong bound)
    {
        var threshold = (0UL - bound) % bound;
        while (true)
        {
            var r = Next();
            if (r >= threshold)
                return r % bound;
        }
    }

    private ulong Next()
    {
        var result = ulong.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = ulong.RotateLeft(s3, 45);
        return result;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
