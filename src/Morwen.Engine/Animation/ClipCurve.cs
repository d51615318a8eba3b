namespace Morwen.Engine.Animation;

/// <summary>One animated number: the object at <see cref="Path"/> below the animated root ("" is the root itself).</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
