namespace Morwen.Engine.Tweening;

/// <summary>Chained settings for a tween just made, keeping its own type: <c>t.MoveTo(p, 1).WithEase(Ease.OutBack)</c>.</summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Shapes the progress by a curve of keys instead of a named ease.</summary>
    public static T WithEase<T>(this T tween, EaseCurve curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T WithLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    public static T WithId<T>(this T tween, object id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Which part of the frame moves the tween, and whether it runs on unscaled time.</summary>
    public static T WithUpdate<T>(this T tween, UpdateType type, bool unscaled = false)
        where T : Tween
    {
        tween.UpdateType = type;
        tween.Unscaled = unscaled;
        return tween;
    }

    public static T WhenStarted<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Started = callback;
        return tween;
    }

    public static T WhenUpdated<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    public static T WhenLoopCompleted<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.LoopCompleted = callback;
        return tween;
    }

    public static T WhenCompleted<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    public static T WhenKilled<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Killed = callback;
        return tween;
    }

    /// <summary>Takes the end as an offset from the start value read after the delay.</summary>
    public static T Relative<T>(this T tween)
        where T : Tween
    {
        switch (tween)
        {
            case Tweener<float> t:
                t.IsRelative = true;
                break;
            case Tweener<Vector2> t:
                t.IsRelative = true;
                break;
            case Tweener<Vector3> t:
                t.IsRelative = true;
                break;
            case Tweener<Rendering.Color> t:
                t.IsRelative = true;
                break;
            default:
                throw new InvalidOperationException($"{tween.GetType().Name} has no end value to make relative");
        }
        return tween;
    }
}
