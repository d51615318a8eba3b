using Morwen.Engine.Rendering;

namespace Morwen.Runtime.Presentation.Hud;

// Drawing one health value as plies.
public sealed partial class NetBossHpBar
{
    /// <summary>Draws the total health against the maximum; the old fill stays behind as the ghost.</summary>
    public void SetDamage(float curValue, float maxValue)
    {
        // A maximum of 0 leaves no ply: an endless one draws nothing left instead of dividing by 0.
        var s = singlePlyValue > 0f ? singlePlyValue : float.PositiveInfinity;
        // Any value of 1 or more shows the bar fully; 0 hides it.
        if (imgGroup is not null)
            imgGroup.Alpha = curValue;
        plies = (int)(maxValue / s);
        curValue = Math.Max(curValue, 0f);
        counter = (int)MathF.Ceiling(curValue / s);
        if (ghostBar is not null && healthBar is not null)
            ghostBar.FillAmount = healthBar.FillAmount;
        currentValue = curValue;
        if (ghostImage is not null && healthBar is not null)
            ghostImage.Color = healthBar.Color with { A = 1f };
        var full = (int)(currentValue / s);
        if (nextCanvas is not null)
            nextCanvas.Alpha = full;
        var d = colors.Length == 0 ? 0 : Math.Max(0, (plies - 1 - full) % colors.Length);
        var ply = colors.Length == 0 ? redColor : colors[d];
        if (healthBar is not null)
            healthBar.Color = curValue <= s ? redColor : ply;
        if (nextBar is not null)
            nextBar.Color = curValue <= 2 * s || colors.Length == 0 ? redColor : colors[(d + 1) % colors.Length];
        if (d != index)
        {
            index = d;
            if (ghostBar is not null)
                ghostBar.FillAmount = 1f;
            if (ghostImage is not null)
                ghostImage.Color = ply;
        }
        barFillAmount = FillOf(currentValue, maxValue, s);
        healthText?.Text = string.Format(CounterFormat, counter);
    }

    /// <summary>
    /// Fill of the top ply: the remainder of a ply, a full bar at full health on a ply boundary, else a
    /// sliver. A maximum of 0 (no ply) draws an empty bar rather than a NaN.
    /// </summary>
    private static float FillOf(float current, float max, float ply)
    {
        if (!(ply > 0f) || float.IsInfinity(ply))
            return 0f;
        var fill = current % ply / ply;
        if (fill == 0f)
            fill = MathF.Abs(current - max) < FullHealthTolerance ? 1f : BoundaryFill;
        return fill;
    }
}
