namespace Morwen.Engine.Tweening;

/// <summary>The axes a vector tween may change; the other axes keep whatever value they have each frame.</summary>
[Flags]
public enum AxisConstraint
{
    /// <summary>Every axis moves.</summary>
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    W = 8,
}
