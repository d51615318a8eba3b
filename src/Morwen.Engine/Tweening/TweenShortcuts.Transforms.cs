using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Tweens of engine objects in one call, each with the object as its target, so that it can be paused or killed
/// by it and stops when the object is destroyed.
/// </summary>
public static partial class TweenShortcuts
{
    /// <summary>Moves to a world position.</summary>
    public static Vector3Tweener MoveTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.Value<Vector3Tweener, Vector3>(new PositionAccessor(transform, local: false), to, seconds, transform);

    /// <summary>Moves to a position local to the parent.</summary>
    public static Vector3Tweener LocalMoveTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.Value<Vector3Tweener, Vector3>(new PositionAccessor(transform, local: true), to, seconds, transform);

    /// <summary>Moves one axis of the world position; the others keep whatever they are given meanwhile.</summary>
    public static Vector3Tweener MoveTo(this Transform transform, float to, AxisConstraint axis, float seconds) =>
        OnAxis(transform.MoveTo(new Vector3(to), seconds), axis);

    /// <summary>Moves one axis of the local position; the others keep whatever they are given meanwhile.</summary>
    public static Vector3Tweener LocalMoveTo(this Transform transform, float to, AxisConstraint axis, float seconds) =>
        OnAxis(transform.LocalMoveTo(new Vector3(to), seconds), axis);

    public static Vector3Tweener ScaleTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.Value<Vector3Tweener, Vector3>(new ScaleAccessor(transform), to, seconds, transform);

    /// <summary>Scales evenly on all three axes.</summary>
    public static Vector3Tweener ScaleTo(this Transform transform, float to, float seconds) =>
        transform.ScaleTo(new Vector3(to), seconds);

    /// <summary>Turns the world rotation toward Euler angles in degrees.</summary>
    public static RotationTweener RotateTo(
        this Transform transform,
        Vector3 eulerDegrees,
        float seconds,
        RotateMode mode = RotateMode.Fast
    ) => Rotate(transform, eulerDegrees, seconds, local: false, mode);

    /// <summary>Turns the local rotation toward Euler angles in degrees.</summary>
    public static RotationTweener LocalRotateTo(
        this Transform transform,
        Vector3 eulerDegrees,
        float seconds,
        RotateMode mode = RotateMode.Fast
    ) => Rotate(transform, eulerDegrees, seconds, local: true, mode);

    /// <summary>Moves in the world along a path from where the transform is through <paramref name="points"/>.</summary>
    public static PathTweener PathTo(
        this Transform transform,
        ReadOnlySpan<Vector3> points,
        float seconds,
        PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D,
        int resolution = TweenPath.DefaultResolution
    ) => Path(transform, points, seconds, local: false, type, mode, resolution);

    /// <summary>Moves in the parent's space along a path from where the transform is through <paramref name="points"/>.</summary>
    public static PathTweener LocalPathTo(
        this Transform transform,
        ReadOnlySpan<Vector3> points,
        float seconds,
        PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D,
        int resolution = TweenPath.DefaultResolution
    ) => Path(transform, points, seconds, local: true, type, mode, resolution);

    /// <summary>Shakes the local position around where it is; see <see cref="ShakeTweener"/>.</summary>
    public static ShakeTweener ShakePosition(
        this Transform transform,
        float seconds,
        Vector3 strength,
        int vibrato = ShakeTweener.DefaultVibrato,
        float randomness = ShakeTweener.DefaultRandomness,
        bool fadeOut = true
    ) =>
        Tweens.Shake(
            new PositionAccessor(transform, local: true),
            seconds,
            strength,
            vibrato,
            randomness,
            fadeOut,
            transform
        );

    /// <summary>Shakes the local scale around what it is.</summary>
    public static ShakeTweener ShakeScale(
        this Transform transform,
        float seconds,
        Vector3 strength,
        int vibrato = ShakeTweener.DefaultVibrato,
        float randomness = ShakeTweener.DefaultRandomness,
        bool fadeOut = true
    ) => Tweens.Shake(new ScaleAccessor(transform), seconds, strength, vibrato, randomness, fadeOut, transform);

    /// <summary>Shakes the local Euler angles around what they are, the strength in degrees.</summary>
    public static ShakeTweener ShakeRotation(
        this Transform transform,
        float seconds,
        Vector3 strength,
        int vibrato = ShakeTweener.DefaultVibrato,
        float randomness = ShakeTweener.DefaultRandomness,
        bool fadeOut = true
    ) =>
        Tweens.Shake(
            new DelegateAccessor<Vector3>(
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                transform
            ),
            seconds,
            strength,
            vibrato,
            randomness,
            fadeOut,
            transform
        );

    private static Vector3Tweener OnAxis(Vector3Tweener tween, AxisConstraint axis)
    {
        tween.Axes = axis;
        return tween;
    }

    private static RotationTweener Rotate(
        Transform transform,
        Vector3 eulerDegrees,
        float seconds,
        bool local,
        RotateMode mode
    )
    {
        var tween = Tweens.Runner.Create<RotationTweener>();
        tween.Setup(transform, eulerDegrees, seconds, local, mode);
        return tween;
    }

    private static PathTweener Path(
        Transform transform,
        ReadOnlySpan<Vector3> points,
        float seconds,
        bool local,
        PathType type,
        PathMode mode,
        int resolution
    )
    {
        var tween = Tweens.Runner.Create<PathTweener>();
        tween.Setup(transform, points, seconds, local, type, resolution);
        tween.Mode = mode;
        return tween;
    }
}
