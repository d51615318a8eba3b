using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Paths;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Movement;

/// <summary>
/// Walks the unit through waypoints given by the battle, or chases a target unit once none is pending. Each
/// leg is a grid path straightened against the battle's two obstacle segments; its corners are walked in
/// the battle's late pass.
/// </summary>
public sealed partial class NetAstarCom : NetCustomBase
{
    /// <summary>Farther than this a waypoint or target gets a grid path, in world units.</summary>
    public const float PathRequestDistance = 1.65f;

    /// <summary>A waypoint corner is reached within this squared distance.</summary>
    public const float CornerReachedSquared = 0.1f;

    /// <summary>Shorter than this a way to a corner has no direction.</summary>
    public const float NoDirection = 1e-5f;

    /// <summary>Unit to chase when no waypoint is pending.</summary>
    public NetUnit? target;

    /// <summary>The life of <see cref="target"/> it was given in: a recycled or reused target is no target.</summary>
    private long targetNetId;

    /// <summary>Pending waypoints; the first is the current one.</summary>
    public readonly List<Vector2> ToPath = [];

    /// <summary>Corners toward the current waypoint or the target; the first is the next to reach.</summary>
    public readonly List<Vector2> GoToPath = [];

    /// <summary>Every waypoint given since awake, for a reset.</summary>
    public readonly List<Vector2> InitToPath = [];

    public NetMobileCustomCom? mobileCom;

    private Action<List<Vector3>, bool>? pathFound;

    /// <summary>Raised when the last pending waypoint has been reached.</summary>
    public event Action? AstarFinish;

    public override void OnAwake(NetUnit own)
    {
        target = null;
        targetNetId = 0;
        IsLateUpdate = true;
        base.OnAwake(own);
        ToPath.Clear();
        GoToPath.Clear();
        InitToPath.Clear();
        mobileCom = own.GetCustomComponent<NetMobileCustomCom>();
    }

    public override void Destroy()
    {
        target = null;
        targetNetId = 0;
        ToPath.Clear();
        GoToPath.Clear();
        InitToPath.Clear();
        AstarFinish = null;
        mobileCom = null;
    }

    public void OnSetAstarTarget(Vector2 pos)
    {
        ToPath.Add(pos);
        InitToPath.Add(pos);
    }

    public void OnSetAstarTarget(NetUnit? unit)
    {
        target = unit;
        targetNetId = unit?.NetId ?? 0;
    }

    /// <summary>Back to the first waypoints, at the birth position.</summary>
    public void OnRestAstarTarget()
    {
        ToPath.Clear();
        GoToPath.Clear();
        ToPath.AddRange(InitToPath);
        var root = Own?.mTransform;
        if (Own is null || !EngineObject.IsAlive(root))
            return;
        var birth = Own.BirthPosition;
        root.Position = new Vector3(birth.X, birth.Y, root.Position.Z);
    }

    /// <summary>True when the unit is banned from everything or from moving.</summary>
    public bool OnCheckBan() => Own is null || Own.GetBeBanType(ZuEBanType.All) || Own.GetBeBanType(ZuEBanType.Move);

    public override void OnLateUpdate()
    {
        if (Own is null || !Own.IsAlive || OnCheckBan())
            return;
        if (ToPath.Count > 0)
            StepWaypoint();
        else if (ChaseTarget() is { } chased)
            StepChase(chased);
    }

    /// <summary>The chase target while it lives in the life it was given in; a recycled one is none.</summary>
    public NetUnit? ChaseTarget() =>
        EngineObject.IsAlive(target) && target.CheckActive && target.NetId == targetNetId ? target : null;

    /// <summary>Asks for a grid path to the point when it lies farther than <see cref="PathRequestDistance"/>.</summary>
    public void GetMoveCommand(Vector2 point)
    {
        if (Own is null || !IsFar(point))
            return;
        var end = new Vector3(point, 0);
        PathRequestManager.RequestPath(new PathRequest(Own.NetPosition, end, pathFound ??= OnPathFound));
    }

    private bool IsFar(Vector2 point) =>
        Vector3.Distance(Own!.NetPosition, new Vector3(point, 0)) > PathRequestDistance;

    // A waypoint close enough to need no path is its own only corner, so the unit walks on to it.
    private void StepWaypoint()
    {
        if (GoToPath.Count == 0)
        {
            var waypoint = ToPath[0];
            if (IsFar(waypoint))
                GetMoveCommand(waypoint);
            else
                GoToPath.Add(waypoint);
            return;
        }
        var corner = MoveToward(GoToPath[0]);
        if (Vector2.DistanceSquared(corner, Planar(Own!.NetPosition)) <= CornerReachedSquared)
            GoToPath.RemoveAt(0);
        if (GoToPath.Count > 0)
            return;
        ToPath.RemoveAt(0);
        if (ToPath.Count > 0)
            return;
        mobileCom?.StopMove();
        AstarFinish?.Invoke();
    }

    // Re-planned every step. The controller's radius itself, not its square, is held against the squared distance.
    private void StepChase(NetUnit chased)
    {
        GetMoveCommand(Planar(chased.NetPosition));
        if (GoToPath.Count == 0)
            return;
        var corner = MoveToward(GoToPath[0]);
        var radius = Own!.CharacterController?.Radius ?? 0;
        if (radius > Vector2.DistanceSquared(corner, Planar(Own.NetPosition)))
            GoToPath.RemoveAt(0);
        if (GoToPath.Count == 0)
            mobileCom?.StopMove();
    }

    /// <summary>One move toward the corner; returns the corner.</summary>
    private Vector2 MoveToward(Vector2 corner)
    {
        var way = new Vector3(corner, 0) - Own!.NetPosition;
        var length = way.Length();
        mobileCom?.OnStartMove(length > NoDirection ? way / length : Vector3.Zero);
        return corner;
    }

    private static Vector2 Planar(Vector3 point) => new(point.X, point.Y);
}
