namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// The rounding rules of attribute arithmetic. A ratio is an integer in ten-thousandths; +r as a factor is
/// 1 + r / 10000.
/// </summary>
/// <remarks>
/// Single and double precision are mixed on purpose and field by field: tables are tuned to exactly these
/// roundings, so a value must never be computed in the other width.
/// </remarks>
internal static class AttributeRounding
{
    /// <summary>One ten-thousandth in single precision.</summary>
    internal const float RatioUnit = 0.0001f;

    /// <summary>One ten-thousandth in double precision.</summary>
    internal const double RatioUnitExact = 0.0001;

    /// <summary>A 32-bit field raised by +r: single precision, rounded up.</summary>
    internal static int RaiseUp(int value, int ratio) => CeilingToInt(value * (ratio * RatioUnit + 1f));

    /// <summary>A 64-bit field raised by +r: double precision, truncated toward zero.</summary>
    internal static long RaiseTruncate(long value, int ratio) => (long)(value * (ratio * RatioUnitExact + 1.0));

    /// <summary>The lowering factor 1 - r / 10000 in single precision, never below 0.</summary>
    internal static float LowerFactor(int ratio) => MathF.Max(1f - ratio * RatioUnit, 0f);

    /// <summary>The lowering factor 1 - r / 10000 in single precision, not clamped.</summary>
    internal static float UnclampedLowerFactor(int ratio) => 1f - ratio * RatioUnit;

    /// <summary>A 32-bit field times a single-precision factor, rounded up.</summary>
    internal static int ScaleUp(int value, float factor) => CeilingToInt(value * factor);

    /// <summary>A 64-bit field times a single-precision factor, formed in single precision and truncated.</summary>
    internal static long ScaleTruncateSingle(long value, float factor) => (long)((float)value * factor);

    /// <summary>A pure share r / 10000 of a value (no +1), in single precision and rounded up.</summary>
    internal static int ShareUp(long value, int ratio) => CeilingToInt(ratio * RatioUnit * value);

    internal static int CeilingToInt(float value) => (int)MathF.Ceiling(value);
}
