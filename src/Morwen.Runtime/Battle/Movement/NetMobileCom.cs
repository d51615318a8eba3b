using Morwen.Engine.Animation;
using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Paths;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Presentation.Camera;
using EngineCamera = Morwen.Engine.Rendering.Camera;

namespace Morwen.Runtime.Battle.Movement;

/// <summary>
/// A mover for trying a unit by hand during development: a press of the first mouse button asks for a grid
/// path to the pressed point, the corners are straightened by line casts against the obstacle mask, and the
/// unit walks them with its character controller. Nothing in a battle creates it.
/// </summary>
public sealed class NetMobileCom : Component
{
    /// <summary>Walking speed in world units a second.</summary>
    public const float DefaultSpeed = 7;

    public float speed = DefaultSpeed;

    /// <summary>Layers whose colliders block a straight run between corners.</summary>
    public int obstacleMask = Layers.Everything;

    /// <summary>The camera the press is read through; the battle camera when not set.</summary>
    public EngineCamera? ViewCamera;

    /// <summary>The corners being walked, reused for every path.</summary>
    public readonly List<Vector3> corners = [];

    /// <summary>The corner walked toward.</summary>
    public int cornerIndex;

    /// <summary>The run animation has been started and not stopped.</summary>
    public bool runing;

    private NetUnit? unit;
    private CharacterController? controller;
    private CutoutRenderer? skeleton;
    private NetAnimatorMgr? animatorMgr;
    private Action<List<Vector3>, bool>? pathFound;

    public bool IsWalking => cornerIndex < corners.Count;

    protected override void Awake()
    {
        unit = GetComponent<NetUnit>();
        controller = GetComponent<CharacterController>();
        skeleton = SceneObject.GetComponentInChildren<CutoutRenderer>();
    }

    protected override void Update()
    {
        if (GameLoop.HasCurrent && GameLoop.Current.InputState.Mouse.WentDown)
            OnPress(GameLoop.Current.InputState.Mouse.Position);
        Walk(Clock.Current.DeltaTime);
    }

    /// <summary>Asks for a path to the world point under a screen position.</summary>
    public void OnPress(Vector2 screenPosition)
    {
        var camera = ViewCamera ?? NetCamController.mInstance?.mCam;
        if (!EngineObject.IsAlive(camera))
            return;
        var target = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0));
        MoveTo(new Vector3(target.X, target.Y, Transform.Position.Z));
    }

    /// <summary>Asks for a path from here to <paramref name="target"/>; a failed search keeps the old corners.</summary>
    public void MoveTo(Vector3 target) =>
        PathRequestManager.RequestPath(new PathRequest(Transform.Position, target, pathFound ??= OnPathFound));

    private void OnPathFound(List<Vector3> path, bool success)
    {
        if (!success)
            return;
        corners.Clear();
        cornerIndex = 0;
        Straighten(Transform.Position, path, corners);
    }

    /// <summary>
    /// Keeps only the corners that cannot be skipped: from each kept point the walk runs straight to the last
    /// corner that a line cast reaches without meeting an obstacle. The end is always kept.
    /// </summary>
    public void Straighten(Vector3 from, List<Vector3> path, List<Vector3> into)
    {
        var anchor = from;
        for (var i = 0; i < path.Count - 1; i++)
        {
            var next = path[i + 1];
            if (!Physics2D.Linecast(Flat(anchor), Flat(next), obstacleMask).Hit)
                continue;
            into.Add(path[i]);
            anchor = path[i];
        }
        if (path.Count > 0)
            into.Add(path[^1]);
    }

    /// <summary>One step toward the current corner; a corner closer than the step is reached by snapping onto it.</summary>
    public void Walk(float deltaSeconds)
    {
        if (!IsWalking)
            return;
        var position = Transform.Position;
        var corner = new Vector3(corners[cornerIndex].X, corners[cornerIndex].Y, position.Z);
        var offset = corner - position;
        var step = speed * deltaSeconds;
        if (offset.Length() <= step)
        {
            Move(offset);
            cornerIndex++;
            if (!IsWalking)
                Arrive();
            return;
        }
        var direction = Vector3.Normalize(offset);
        if (skeleton is not null && direction.X != 0)
            skeleton.FlipX = direction.X < 0;
        PlayRun();
        Move(direction * step);
    }

    private void Move(Vector3 motion)
    {
        if (EngineObject.IsAlive(controller))
            controller.Move(motion);
        else
            Transform.Position += motion;
    }

    private void PlayRun()
    {
        if (runing || Animator() is not { } animator)
            return;
        runing = true;
        if (animator.IsTag(NetAnimatorMgr.RunState, 0))
            return;
        animator.SetBool(NetMobileCustomCom.StopRunBool, false);
        animator.PlayAction(NetAnimatorMgr.RunState, 0, 0);
    }

    private void Arrive()
    {
        runing = false;
        Animator()?.SetBool(NetMobileCustomCom.StopRunBool, true);
    }

    // Outside a battle the unit has no lists yet: it takes fresh ones before its animator joins.
    private NetAnimatorMgr? Animator()
    {
        if (animatorMgr is not null || unit is null)
            return animatorMgr;
        NetCircularData.OnInit();
        unit.OnInit();
        animatorMgr = unit.AddCustomComponent<NetAnimatorMgr>();
        return animatorMgr;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
