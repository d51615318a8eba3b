namespace Morwen.Engine.Animation;

/// <summary>
/// One key of a curve: a value at a time (seconds) with the slopes on either side (value per second). An
/// infinite slope holds the earlier key's value until the next key, as for a sprite swap.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0)
{
    /// <summary>A key that steps: the value holds until the next key.</summary>
    public static CurveKey Step(float time, float value) =>
        new(time, value, float.PositiveInfinity, float.PositiveInfinity);
}
