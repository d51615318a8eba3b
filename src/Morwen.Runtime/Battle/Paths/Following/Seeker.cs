using System.Collections;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Battle.Paths.Following;

/// <summary>
/// Follows a target transform along grid paths, asking for a new path whenever the target has moved far
/// enough, turning at the boundaries of its path and slowing down near the end. Nothing in the battle flow
/// creates it; a scene may.
/// </summary>
public sealed class Seeker : Component
{
    /// <summary>Wait before the first request while the game has run for less than this, in seconds.</summary>
    private const float StartUpWait = 0.3f;

    /// <summary>Below this share of full speed the walker has arrived.</summary>
    private const float ArrivedSpeed = 0.01f;

    public Transform? target;
    public float moveSpeed = 20;
    public float turnSpeed = 3;
    public float turnDistance = 5;
    public float stoppingDst = 10;
    public float pathUpdateMoveThresHold = 0.5f;

    /// <summary>Seconds between checks of the target's position.</summary>
    public float minPathUpdateTime = 0.2f;

    private Path? path;
    private Routine? following;
    private Action<List<Vector3>, bool>? pathFound;

    protected override void Start() => GameLoop.Current.Routines.Start(UpdatePath(), SceneObject);

    /// <summary>Starts following a newly found path.</summary>
    public void OnPathFound(List<Vector3> waypoints, bool pathSuccessful)
    {
        if (!pathSuccessful || waypoints.Count == 0)
            return;
        path = new Path([.. waypoints], Transform.Position, turnDistance, stoppingDst);
        var routines = GameLoop.Current.Routines;
        routines.Stop(following);
        following = routines.Start(FollowPath(path), SceneObject);
    }

    private IEnumerator UpdatePath()
    {
        if (Clock.Current.Time < StartUpWait)
            yield return new WaitSeconds(StartUpWait);
        if (target is null)
            yield break;
        pathFound ??= OnPathFound;
        PathRequestManager.RequestPath(new PathRequest(Transform.Position, target.Position, pathFound));
        var threshold = pathUpdateMoveThresHold * pathUpdateMoveThresHold;
        var targetOld = target.Position;
        while (target is { IsDestroyed: false })
        {
            yield return new WaitSeconds(minPathUpdateTime);
            if ((target.Position - targetOld).LengthSquared() <= threshold)
                continue;
            PathRequestManager.RequestPath(new PathRequest(Transform.Position, target.Position, pathFound));
            targetOld = target.Position;
        }
    }

    private IEnumerator FollowPath(Path walked)
    {
        var index = 0;
        var speedPercent = 1f;
        Transform.LookAt(walked.lookPoints[0]);
        while (true)
        {
            var position = new Vector2(Transform.Position.X, Transform.Position.Y);
            while (walked.turnBoundaries[index].HasCrossedLine(position))
            {
                if (index == walked.finishLineIndex)
                    yield break;
                index++;
            }
            if (index >= walked.slowDownIndex && stoppingDst > 0)
            {
                var left = walked.turnBoundaries[walked.finishLineIndex].DistanceFromPoint(position);
                speedPercent = Math.Clamp(left / stoppingDst, 0f, 1f);
                if (speedPercent < ArrivedSpeed)
                    yield break;
            }
            Step(walked.lookPoints[index], speedPercent);
            yield return null;
        }
    }

    // Turns toward the look point about z only, then moves along the direction to it in the walker's own axes.
    private void Step(Vector3 lookPoint, float speedPercent)
    {
        var delta = Clock.Current.DeltaTime;
        var toward = lookPoint - Transform.Position;
        var turned = Quaternion.Slerp(
            Transform.Rotation,
            EulerAngles.LookRotation(toward, Vector3.UnitY),
            Math.Clamp(delta * turnSpeed, 0f, 1f)
        );
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 0, EulerAngles.FromQuaternion(turned).Z));
        var direction = toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.Zero;
        Transform.Position += Transform.TransformDirection(direction * delta * moveSpeed * speedPercent);
    }
}
