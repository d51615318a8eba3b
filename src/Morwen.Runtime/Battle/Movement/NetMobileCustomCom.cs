using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Animation;

namespace Morwen.Runtime.Battle.Movement;

/// <summary>
/// Moves the unit along a direction at its effective run speed, facing the way it goes, and switches its run
/// and idle animations. Path movement, the joystick and the unit's bans drive it; it has no step of its own.
/// </summary>
public sealed class NetMobileCustomCom : NetCustomBase, IUnitMover
{
    public const string StopRunBool = "StopRun";

    /// <summary>The run animation has been started and not stopped.</summary>
    public bool runing;

    public NetAnimatorMgr? animatorMgr;

    public override void OnAwake(NetUnit own)
    {
        runing = false;
        base.OnAwake(own);
        animatorMgr = own.GetCustomComponent<NetAnimatorMgr>();
    }

    /// <summary>True only when the unit is banned neither from everything, nor from moving, nor from turning.</summary>
    public bool CheckBanType() =>
        Own is { } own
        && !own.GetBeBanType(ZuEBanType.All)
        && !own.GetBeBanType(ZuEBanType.Move)
        && !own.GetBeBanType(ZuEBanType.Turn);

    /// <summary>One frame's move along <paramref name="direction"/>; a negative run speed runs on the spot.</summary>
    public void OnStartMove(Vector3 direction)
    {
        if (!CheckBanType())
            return;
        OnPlayRunAni();
        var root = Own!.mTransform;
        if (!EngineObject.IsAlive(root))
            return;
        root.LocalScale = direction.X > 0 ? Vector3.One : new Vector3(-1, 1, 1);
        var speed = MathF.Max(0, (Own.EntityAgent as IMotionAttributes)?.RealityRunSpeed ?? 0);
        root.Position += direction * speed * Clock.Current.DeltaTime;
    }

    /// <summary>Starts the run animation unless it runs already; true when it did.</summary>
    public bool OnPlayRunAni()
    {
        if (runing || (animatorMgr?.IsTag(NetAnimatorMgr.RunState, 0) ?? false))
            return true;
        runing = true;
        animatorMgr?.SetBool(StopRunBool, false);
        animatorMgr?.PlayAction(NetAnimatorMgr.RunState, 0, 0);
        return false;
    }

    public void StopMove()
    {
        if (!runing)
            return;
        runing = false;
        if (animatorMgr is null)
            return;
        animatorMgr.SetBool(StopRunBool, true);
        animatorMgr.PlayAction(NetAnimatorMgr.IdleState, 0, 0);
    }

    public override void Destroy() => animatorMgr = null;
}
