namespace Morwen.Engine.Tweening;

/// <summary>Which part of the frame moves a tween on.</summary>
public enum UpdateType
{
    /// <summary>The animation stage, after the update walk.</summary>
    Normal,

    /// <summary>After the late update walk, so it sees what late updates placed.</summary>
    Late,

    /// <summary>Whole steps of <see cref="TweenRunner.FixedStep"/> seconds, run in the animation stage.</summary>
    Fixed,
}
