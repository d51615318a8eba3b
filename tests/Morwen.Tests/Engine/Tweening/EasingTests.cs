/*
 * Checks the easing functions and key curves as plain calls that turn a time into an eased value,
 * with no game running. Named eases are compared with known values, with each other and at both
 * ends. Curves are checked at their keys, between them, past the last one and with no keys at all.
 */
using Morwen.Engine.Tweening;

namespace Morwen.Tests.Engine.Tweening;

public sealed class EasingTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Goes over the whole enum, so a newly added ease is tested without a change here. An ease
    /// that missed either end would make a tween jump.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), Tolerance);
            Assert.Equal(1, Easing.Evaluate(ease, 1), Tolerance);
        }
    }

    /// <summary>
    /// The in-out eases change formula at 0.5: InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and
    /// InOutQuart at 0.75 is 1 - 8 * 0.25^4 = 0.96875. OutBounce touches 1 at 1 / 2.75, the end of
    /// its first arc.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InSine, 1f / 3, 0.1339746f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void Named_eases_follow_their_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), Tolerance);

    [Fact]
    public void Back_eases_overshoot_by_their_setting_and_in_eases_mirror_out_eases()
    {
        // The out-back ease peaks past 1; with no overshoot it is a plain cubic out ease.
        var peak = 0f;
        for (var i = 0; i <= 100; i++)
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.Equal(
            Easing.Evaluate(Ease.OutCubic, 0.3f),
            Easing.Evaluate(Ease.OutBack, 0.3f, overshoot: 0),
            Tolerance
        );
        // An in ease is its out ease turned round: in(t) = 1 - out(1 - t), here with t = 0.3.
        foreach (var (inEase, outEase) in new[] { (Ease.InElastic, Ease.OutElastic), (Ease.InBounce, Ease.OutBounce) })
            Assert.Equal(1 - Easing.Evaluate(outEase, 0.7f), Easing.Evaluate(inEase, 0.3f), Tolerance);
    }

    [Fact]
    public void A_curve_of_keys_eases_through_its_keys_and_drops_bad_ones()
    {
        // The keys are given out of time order and one has a NaN time, which must be left out.
        var curve = new EaseCurve(
            new CurveKey(1, 1),
            new CurveKey(0, 0),
            new CurveKey(0.5f, 0.8f),
            new CurveKey(float.NaN, 5)
        );
        Assert.Equal(3, curve.Keys.Length);
        Assert.Equal(0.8f, curve.Evaluate(0.5f), Tolerance);
        // Flat keys: halfway between two keys is halfway between their values.
        Assert.Equal(0.9f, curve.Evaluate(0.75f), Tolerance);
        // Past the last key the curve holds that key's value.
        Assert.Equal(1, curve.Evaluate(3));
        Assert.Equal(0.37f, EaseCurve.Linear().Evaluate(0.37f), Tolerance);
        // Without keys the curve returns the time unchanged, so no tolerance is needed.
        Assert.Equal(0.37f, new EaseCurve().Evaluate(0.37f));
    }
}
