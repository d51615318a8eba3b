using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Making tweens of any getter and setter, virtual tweens (a delayed call, a number over time to a callback),
/// sequences, and acting on the running game's tweens by target or id. Shortcuts for engine objects are in
/// <see cref="TweenShortcuts"/>.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner => TweenRunner.Current;

    /// <summary>An empty sequence to fill before it first moves.</summary>
    public static Sequence Sequence() => Runner.Create<Sequence>();

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/>, no sooner than the next frame.</summary>
    public static DelayTween DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = Runner.Create<DelayTween>();
        tween.Setup(seconds);
        tween.Ease = Ease.Linear;
        tween.Unscaled = unscaled;
        tween.Completed = callback;
        return tween;
    }

    /// <summary>A number moving from <paramref name="from"/> to <paramref name="to"/>, handed to a callback each step.</summary>
    public static FloatTweener Float(float from, float to, float seconds, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var tween = Value<FloatTweener, float>(new DelegateAccessor<float>(null, onValue), to, seconds, null);
        tween.SetStart(from);
        return tween;
    }

    public static FloatTweener To(
        Func<float> getter,
        Action<float> setter,
        float to,
        float seconds,
        EngineObject? owner = null
    ) => Value<FloatTweener, float>(Accessor(getter, setter, owner), to, seconds, owner);

    public static Vector2Tweener To(
        Func<Vector2> getter,
        Action<Vector2> setter,
        Vector2 to,
        float seconds,
        EngineObject? owner = null
    ) => Value<Vector2Tweener, Vector2>(Accessor(getter, setter, owner), to, seconds, owner);

    public static Vector3Tweener To(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 to,
        float seconds,
        EngineObject? owner = null
    ) => Value<Vector3Tweener, Vector3>(Accessor(getter, setter, owner), to, seconds, owner);

    public static ColorTweener To(
        Func<Color> getter,
        Action<Color> setter,
        Color to,
        float seconds,
        EngineObject? owner = null
    ) => Value<ColorTweener, Color>(Accessor(getter, setter, owner), to, seconds, owner);

    /// <summary>Shakes any 3D value through its getter and setter; see <see cref="ShakeTweener"/>.</summary>
    public static ShakeTweener Shake(
        Func<Vector3> getter,
        Action<Vector3> setter,
        float seconds,
        Vector3 strength,
        int vibrato = ShakeTweener.DefaultVibrato,
        float randomness = ShakeTweener.DefaultRandomness,
        bool fadeOut = true,
        EngineObject? owner = null
    ) => Shake(Accessor(getter, setter, owner), seconds, strength, vibrato, randomness, fadeOut, owner);

    /// <summary>Types <paramref name="text"/> through a setter over <paramref name="seconds"/>.</summary>
    public static TextTweener Type(
        Action<string> setter,
        string text,
        float seconds,
        bool richText = true,
        ScrambleMode scramble = ScrambleMode.None,
        EngineObject? owner = null
    ) => Type(new DelegateAccessor<string>(null, setter, owner), text, seconds, richText, scramble, owner);

    public static TextTweener Type(
        ITweenAccessor<string> accessor,
        string text,
        float seconds,
        bool richText,
        ScrambleMode scramble,
        object? target
    )
    {
        var tween = Runner.Create<TextTweener>();
        tween.Setup(accessor, text, seconds, richText, target);
        tween.Scramble = scramble;
        tween.Ease = Ease.Linear;
        return tween;
    }

    /// <summary>A value tween of the kind <typeparamref name="TTweener"/> through any accessor.</summary>
    public static TTweener Value<TTweener, T>(ITweenAccessor<T> accessor, T to, float seconds, object? target)
        where TTweener : Tweener<T>, new()
        where T : struct
    {
        var tween = Runner.Create<TTweener>();
        tween.Setup(accessor, to, seconds, target);
        return tween;
    }

    public static ShakeTweener Shake(
        ITweenAccessor<Vector3> accessor,
        float seconds,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut,
        object? target
    )
    {
        var tween = Runner.Create<ShakeTweener>();
        tween.Setup(accessor, seconds, strength, target);
        tween.Vibrato = vibrato;
        tween.Randomness = randomness;
        tween.FadeOut = fadeOut;
        // The offsets are spread evenly over the time; an ease would bunch them.
        tween.Ease = Ease.Linear;
        return tween;
    }

    public static int Kill(object targetOrId, bool complete = false) => Runner.Kill(targetOrId, complete);

    public static int Pause(object targetOrId) => Runner.Pause(targetOrId);

    public static int Play(object targetOrId) => Runner.Play(targetOrId);

    public static int Restart(object targetOrId) => Runner.Restart(targetOrId);

    public static int Complete(object targetOrId) => Runner.Complete(targetOrId);

    public static bool IsTweening(object targetOrId) => Runner.IsTweening(targetOrId);

    private static DelegateAccessor<T> Accessor<T>(Func<T> getter, Action<T> setter, EngineObject? owner)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new DelegateAccessor<T>(getter, setter, owner);
    }
}
