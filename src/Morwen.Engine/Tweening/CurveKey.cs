namespace Morwen.Engine.Tweening;

/// <summary>One key of an <see cref="EaseCurve"/>: a value at a time, with the slopes arriving and leaving.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
