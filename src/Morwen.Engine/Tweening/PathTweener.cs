using Morwen.Engine.Scene;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Moves a transform along a path that starts where the transform is when the delay is over and passes through
/// the given points, at an even speed. With <see cref="LookAhead"/> above 0 it also turns the transform to face
/// along the path, as <see cref="Mode"/> says.
/// </summary>
public sealed class PathTweener : Tween
{
    private readonly TweenPath path = new();
    private Transform? transform;
    private bool local;
    private Vector3[] through = [];
    private int resolution;

    public PathType PathType { get; set; }

    public PathMode Mode { get; set; } = PathMode.Full3D;

    /// <summary>How far ahead on the path, as a share of its length, the transform looks; 0 does not turn it.</summary>
    public float LookAhead { get; set; }

    /// <summary>The path as built when the tween started.</summary>
    public TweenPath Path => path;

    protected override bool IsTargetAlive => transform is { IsDestroyed: false };

    public void Setup(
        Transform target,
        ReadOnlySpan<Vector3> points,
        float duration,
        bool localSpace,
        PathType type,
        int samplesPerSegment = TweenPath.DefaultResolution
    )
    {
        transform = target;
        Target = target;
        Duration = duration;
        local = localSpace;
        PathType = type;
        resolution = samplesPerSegment;
        if (through.Length != points.Length)
            through = new Vector3[points.Length];
        points.CopyTo(through);
    }

    protected override void OnStarting() =>
        path.Build(local ? transform!.LocalPosition : transform!.Position, through, PathType, resolution);

    protected override void Apply(int loop, float eased)
    {
        var position = path.PointAt(eased);
        if (LoopType == LoopType.Incremental && loop > 0 && path.PointCount > 0)
            position += (path.Evaluate(path.PointCount - 1) - path.Evaluate(0)) * loop;
        if (local)
            transform!.LocalPosition = position;
        else
            transform!.Position = position;
        if (LookAhead > 0 && Mode != PathMode.Ignore)
            Face(eased, position);
    }

    protected override void ResetForReuse()
    {
        transform = null;
        Mode = PathMode.Full3D;
        LookAhead = 0;
        PathType = PathType.Linear;
    }

    private void Face(float eased, Vector3 position)
    {
        var share = Math.Clamp(eased, 0, 1);
        var direction =
            share + LookAhead <= 1
                ? path.PointAt(share + LookAhead) - position
                : position - path.PointAt(share - LookAhead);
        if (!(direction.LengthSquared() > 1e-12f))
            return;
        var rotation = Mode switch
        {
            PathMode.TopDown2D => EulerAngles.ToQuaternion(new Vector3(0, Degrees(direction.X, direction.Z), 0)),
            PathMode.Sidescroller2D => EulerAngles.ToQuaternion(new Vector3(0, 0, Degrees(direction.Y, direction.X))),
            _ => EulerAngles.LookRotation(direction, Vector3.UnitY),
        };
        if (local)
            transform!.LocalRotation = rotation;
        else
            transform!.Rotation = rotation;
    }

    private static float Degrees(float y, float x) => MathF.Atan2(y, x) * (180f / MathF.PI);
}
