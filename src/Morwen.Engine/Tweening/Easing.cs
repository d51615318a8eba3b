namespace Morwen.Engine.Tweening;

/// <summary>
/// The named eases as functions of progress: 0 at the start, 1 at the end. Back and elastic eases leave 0..1
/// on purpose; every ease keeps 0 and 1 at the ends.
/// </summary>
public static class Easing
{
    /// <summary>How far the back eases pull past the ends by default (about 10 percent).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Overshoot scale of the in-out back ease, so its overshoot matches the one-sided eases.</summary>
    private const float InOutBackScale = 1.525f;

    /// <summary>Length of one swing of the elastic eases, as a share of the duration, when none is given.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float InOutElasticPeriodScale = 1.5f;
    private const float HalfPi = MathF.PI / 2;
    private const float TwoPi = MathF.PI * 2;

    /// <summary>The eased progress at <paramref name="t"/> (0..1).</summary>
    /// <param name="overshoot">Back eases: how far past the ends.</param>
    /// <param name="amplitude">Elastic eases: the height of the swings, at least 1.</param>
    /// <param name="period">Elastic eases: one swing as a share of the duration; 0 takes the default.</param>
    public static float Evaluate(
        Ease ease,
        float t,
        float overshoot = DefaultOvershoot,
        float amplitude = 1,
        float period = 0
    ) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1),
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1 - Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1 - Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)),
            Ease.OutCirc => MathF.Sqrt(MathF.Max(0, 1 - (t - 1) * (t - 1))),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InElastic => InElastic(t, amplitude, period),
            Ease.OutElastic => 1 - InElastic(1 - t, amplitude, period),
            Ease.InOutElastic => InOutElastic(t, amplitude, period),
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1 - InBack(1 - t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) * 0.5f : OutBounce(2 * t - 1) * 0.5f + 0.5f,
            _ => t,
        };

    private static float Pow(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
            result *= x;
        return result;
    }

    // Both halves are the in ease of that power, the second mirrored.
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2 * t, power) * 0.5f : 1 - Pow(2 - 2 * t, power) * 0.5f;

    private static float InOutExpo(float t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return t < 0.5f ? MathF.Pow(2, 20 * t - 10) * 0.5f : (2 - MathF.Pow(2, -20 * t + 10)) * 0.5f;
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1 - MathF.Sqrt(MathF.Max(0, 1 - 4 * t * t))) * 0.5f
            : (MathF.Sqrt(MathF.Max(0, 1 - (2 * t - 2) * (2 * t - 2))) + 1) * 0.5f;

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    private static float InOutBack(float t, float overshoot)
    {
        var s = overshoot * InOutBackScale;
        if (t < 0.5f)
        {
            var u = 2 * t;
            return u * u * ((s + 1) * u - s) * 0.5f;
        }
        var v = 2 * t - 2;
        return (v * v * ((s + 1) * v + s) + 2) * 0.5f;
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        var p = period > 0 ? period : DefaultPeriod;
        var a = MathF.Max(1, amplitude);
        var shift = p / TwoPi * MathF.Asin(1 / a);
        var u = t - 1;
        return -(a * MathF.Pow(2, 10 * u) * MathF.Sin((u - shift) * TwoPi / p));
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        var p = (period > 0 ? period : DefaultPeriod) * InOutElasticPeriodScale;
        return t < 0.5f ? InElastic(2 * t, amplitude, p) * 0.5f : 1 - InElastic(2 - 2 * t, amplitude, p) * 0.5f;
    }

    private static float OutBounce(float t)
    {
        // Four arcs of falling height: the classic bouncing ball, in shares of the duration.
        const float Scale = 7.5625f;
        const float Step = 2.75f;
        if (t < 1 / Step)
            return Scale * t * t;
        if (t < 2 / Step)
        {
            t -= 1.5f / Step;
            return Scale * t * t + 0.75f;
        }
        if (t < 2.5f / Step)
        {
            t -= 2.25f / Step;
            return Scale * t * t + 0.9375f;
        }
        t -= 2.625f / Step;
        return Scale * t * t + 0.984375f;
    }
}
