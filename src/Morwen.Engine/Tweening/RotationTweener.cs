using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Turns a transform, in the world or local to its parent, toward Euler angles in degrees, in one of the
/// <see cref="RotateMode"/> ways. The start rotation is read when the delay is over.
/// </summary>
public sealed class RotationTweener : Tween
{
    private Transform? transform;
    private bool local;
    private Vector3 angles;
    private Quaternion startRotation;
    private Quaternion endRotation;
    private Vector3 startAngles;
    private Vector3 change;

    public RotateMode Mode { get; set; }

    protected override bool IsTargetAlive => transform is { IsDestroyed: false };

    /// <summary>Binds the tween: <paramref name="eulerDegrees"/> is the end, or the turn to add in the add modes.</summary>
    public void Setup(Transform target, Vector3 eulerDegrees, float duration, bool localSpace, RotateMode mode)
    {
        transform = target;
        Target = target;
        angles = eulerDegrees;
        Duration = duration;
        local = localSpace;
        Mode = mode;
    }

    protected override void OnStarting()
    {
        startRotation = local ? transform!.LocalRotation : transform!.Rotation;
        startAngles = EulerAngles.FromQuaternion(startRotation);
        endRotation = EulerAngles.ToQuaternion(angles);
        change = Mode switch
        {
            RotateMode.Fast => ShortestTurn(startAngles, angles),
            RotateMode.FastBeyond360 => angles - startAngles,
            _ => angles,
        };
    }

    protected override void Apply(int loop, float eased)
    {
        var rotation = Mode switch
        {
            RotateMode.WorldAxisAdd => EulerAngles.ToQuaternion(change * Played(loop, eased)) * startRotation,
            RotateMode.LocalAxisAdd => startRotation * EulerAngles.ToQuaternion(change * Played(loop, eased)),
            RotateMode.Fast when LoopType != LoopType.Incremental || loop == 0 => Quaternion.Slerp(
                startRotation,
                endRotation,
                eased
            ),
            _ => EulerAngles.ToQuaternion(startAngles + change * Played(loop, eased)),
        };
        if (local)
            transform!.LocalRotation = rotation;
        else
            transform!.Rotation = rotation;
    }

    protected override void ResetForReuse()
    {
        transform = null;
        Mode = RotateMode.Fast;
    }

    // Loops played so far count whole when they add up; otherwise only this loop's progress counts.
    private float Played(int loop, float eased) => LoopType == LoopType.Incremental ? loop + eased : eased;

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(DeltaAngle(from.X, to.X), DeltaAngle(from.Y, to.Y), DeltaAngle(from.Z, to.Z));

    /// <summary>The turn from one angle to another in (-180, 180], in degrees.</summary>
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180)
            delta -= 360;
        else if (delta <= -180)
            delta += 360;
        return delta;
    }
}
