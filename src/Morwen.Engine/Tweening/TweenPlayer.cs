using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Engine.Tweening;

/// <summary>
/// A tween written in a template: what it changes, where to, and how it plays. It starts when the component
/// starts (unless told not to) or when <see cref="Play"/> is called, and stops with the object.
/// </summary>
public sealed class TweenPlayer : Component
{
    public TweenKind Kind { get; set; }

    /// <summary>End position, scale or Euler angles, or the shake's strength, by <see cref="Kind"/>.</summary>
    public Vector3 To { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha { get; set; }

    public float Duration { get; set; } = 1;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = TweenRunner.DefaultEase;

    /// <summary>Times to play; -1 plays until the object goes.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>True to take <see cref="To"/> as an offset from where the object is when the delay ends.</summary>
    public bool Relative { get; set; }

    /// <summary>True to run on unscaled time.</summary>
    public bool Unscaled { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The tween playing now, if any.</summary>
    public Tween? Current { get; private set; }

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    /// <summary>Kills the tween this player started last, then starts a new one.</summary>
    public Tween? Play()
    {
        Current?.Kill();
        Current = Make();
        if (Current is null)
            return null;
        Current.Delay = Delay;
        Current.Loops = Loops;
        Current.LoopType = LoopType;
        Current.Unscaled = Unscaled;
        if (Kind != TweenKind.Shake)
            Current.Ease = Ease;
        if (Relative && Current is not RotationTweener and not ShakeTweener)
            Current.Relative();
        return Current;
    }

    private Tween? Make() =>
        Kind switch
        {
            TweenKind.Move => Transform.MoveTo(To, Duration),
            TweenKind.LocalMove => Transform.LocalMoveTo(To, Duration),
            TweenKind.Scale => Transform.ScaleTo(To, Duration),
            TweenKind.Rotate => Transform.LocalRotateTo(
                To,
                Duration,
                Relative ? RotateMode.LocalAxisAdd : RotateMode.FastBeyond360
            ),
            TweenKind.Fade => Fade(),
            TweenKind.Color => Tint(),
            TweenKind.Shake => Transform.ShakePosition(Duration, To),
            _ => null,
        };

    private Tween? Fade()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
            return sprite.FadeTo(Alpha, Duration);
        if (GetComponent<Graphic>() is { } graphic)
            return graphic.FadeTo(Alpha, Duration);
        return GetComponent<CanvasGroup>()?.FadeTo(Alpha, Duration);
    }

    private Tween? Tint()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
            return sprite.ColorTo(Color, Duration);
        return GetComponent<Graphic>()?.ColorTo(Color, Duration);
    }
}
