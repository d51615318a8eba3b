/*
 * Checks RandomSource by drawing from it with fixed seeds, so a failing run can be repeated with
 * the same numbers. The integer, float and circle tests draw 5000 times and compare what came out
 * with the range asked for. The tests share no source; each makes its own.
 */
using Morwen.Engine.Timing;

namespace Morwen.Tests.Engine.Timing;

public sealed class RandomSourceTests
{
    private const int Draws = 5000;

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var differs = false;
        for (var i = 0; i < 100; i++)
        {
            // All three sources draw once per turn, so a and b stay in step. One difference from c
            // is enough, since two seeds may agree on single draws.
            var x = a.Range(0, 1000);
            Assert.Equal(x, b.Range(0, 1000));
            differs |= x != c.Range(0, 1000);
        }
        Assert.True(differs);
    }

    /// <summary>
    /// A range may run downwards: from 5 to 2 gives 5, 4 and 3, but not 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 2)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Integer_draws_cover_every_value_from_a_up_to_but_not_b(int a, int b)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
            seen.Add(random.Range(a, b));
        var expected = new HashSet<int>();
        for (long v = a; v != b; v += a < b ? 1 : -1)
            expected.Add((int)v);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Equal_ends_give_that_end()
    {
        var random = new RandomSource(1);
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Float_draws_stay_between_the_ends_and_spread_over_them()
    {
        var random = new RandomSource(3);
        float low = float.MaxValue,
            high = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var v = random.Range(-1f, 3f);
            Assert.InRange(v, -1f, 3f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        // The range is 4 wide, so each 0.01 margin is 1/400 of it and gets about 12 of the 5000
        // draws.
        Assert.True(low < -0.99f && high > 2.99f);
    }

    [Fact]
    public void Points_in_the_unit_circle_stay_inside_and_reach_every_quadrant()
    {
        var random = new RandomSource(9);
        var quadrants = new bool[4];
        for (var i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitCircle();
            Assert.True(p.LengthSquared() <= 1);
            // The signs make the index: a negative X adds 1 and a negative Y adds 2, so both
            // negative is 3.
            quadrants[(p.X < 0 ? 1 : 0) + (p.Y < 0 ? 2 : 0)] = true;
        }
        Assert.All(quadrants, Assert.True);
    }
}
