namespace Morwen.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over its duration. "In" eases start slowly, "Out" eases end slowly,
/// "InOut" eases do both. A curve of keys (<see cref="EaseCurve"/>) replaces the named ease when one is given.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Springs past the start before leaving; <see cref="Tween.Amplitude"/> and <see cref="Tween.Period"/> shape it.</summary>
    InElastic,
    OutElastic,
    InOutElastic,

    /// <summary>Pulls back before moving; <see cref="Tween.Overshoot"/> says how far.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back; <see cref="Tween.Overshoot"/> says how far.</summary>
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}
