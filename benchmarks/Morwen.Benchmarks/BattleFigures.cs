using System.Diagnostics;

namespace Morwen.Benchmarks;

/// <summary>
/// What a running battle costs with no renderer: every unit walking its waypoints and shooting a straight bullet
/// at its nearest foe about once a second. Frame times are medians, so a stray pause does not count.
/// </summary>
public sealed class BattleFigures : IFigureSource
{
    /// <summary>Frames let run before measuring: the first volleys are out and every pool has warmed.</summary>
    private const int WarmFrames = 600;

    /// <summary>Rounds of timed frames; the round with the lowest median counts, as other work on the machine comes and goes.</summary>
    private const int TimedRounds = 3;

    private const int TimedFrames = 300;

    /// <summary>Frames counted for the bytes of hits: four seconds, about four volleys.</summary>
    private const int HitFrames = 240;

    /// <summary>
    /// The quiet battle: with every attack due at once and released 200 ms into its cast, the one volley is out
    /// after this many frames, and nothing lands for long after.
    /// </summary>
    private const int QuietVolleyFrames = 30;
    private const int QuietFrames = 120;

    /// <summary>One normal attack a hundred seconds in the quiet battle.</summary>
    private const int QuietAttackSpeed = 100;

    public void Register(FigureRegistry figures)
    {
        figures.Add("battle.ms_per_frame_200", () => MedianMilliseconds(200));
        figures.Add("battle.growth_50_to_400", () => MedianMilliseconds(400) / MedianMilliseconds(50));
        figures.Add("battle.bytes_per_quiet_frame", BytesPerQuietFrame);
        figures.Add("battle.bytes_per_hit", BytesPerHit);
    }

    /// <summary>The median time of one frame of a battle of <paramref name="units"/> units, in milliseconds.</summary>
    public static double MedianMilliseconds(int units)
    {
        using var battle = new WalkingBattle(units);
        return MedianMilliseconds(battle);
    }

    /// <summary>The lowest median frame time of a few rounds of the battle, once it has run a while, in milliseconds.</summary>
    public static double MedianMilliseconds(WalkingBattle battle)
    {
        battle.Frames(WarmFrames);
        var hitsBefore = battle.Hits;
        var median = double.MaxValue;
        for (var round = 0; round < TimedRounds; round++)
            median = Math.Min(median, MedianFrameMilliseconds(battle.Frame, TimedFrames));
        if (battle.Hits == hitsBefore)
            throw new InvalidOperationException("no bullet landed while the frames were timed");
        return median;
    }

    /// <summary>The median time of one call of <paramref name="frame"/> over <paramref name="count"/> calls.</summary>
    public static double MedianFrameMilliseconds(Action frame, int count)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[count / 2];
    }

    /// <summary>
    /// Bytes of a frame in which units walk and bullets fly but nothing is cast or struck: one volley of slow
    /// bullets is out, the next attack is a hundred seconds off and the bullets need seconds to land.
    /// </summary>
    private static double BytesPerQuietFrame()
    {
        using var battle = new WalkingBattle(200, attackSpeed: QuietAttackSpeed, bulletSpeed: 0.5f, survivalMs: 60_000);
        battle.AttackNow();
        battle.Frames(QuietVolleyFrames);
        var flying = battle.BulletsParked - battle.Parked();
        var hits = battle.Hits;
        if (flying == 0)
            throw new InvalidOperationException("the quiet battle fired no volley");
        var bytes = Measure.BytesPerRun(battle.Frame, QuietFrames);
        if (battle.Hits != hits || battle.BulletsParked - battle.Parked() != flying)
            throw new InvalidOperationException("a bullet was fired or landed in the quiet frames ");
        return bytes;
    }

    /// <summary>Bytes of a running battle of 200 units over the hits it settled: each cast, flight and strike.</summary>
    private static double BytesPerHit()
    {
        using var battle = new WalkingBattle(200);
        battle.Frames(WarmFrames);
        var hits = battle.Hits;
        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.Frames(HitFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        hits = battle.Hits - hits;
        if (hits == 0)
            throw new InvalidOperationException("no bullet landed");
        return bytes / (double)hits;
    }
}
