using Morwen.Engine.Physics;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// The dash: the owner may not walk while it lasts and is pushed along <see cref="dir"/> one frame's worth
/// of speed at each activation, until the covered distance reaches the row's length. V is the length and M
/// the acceleration in thousandths of a unit (per second squared), P3 the base time in ms.
/// </summary>
/// <remarks>The covered distance grows also when an obstacle refuses a step, so a blocked dash ends when a free one would.</remarks>
public sealed class NetSprintPointMagic : NetMagicEmpty
{
    /// <summary>Thousandths to whole units (and ms to seconds), in single precision as the dash is.</summary>
    private const float Milli = 0.001f;

    /// <summary>Distance covered so far, world units.</summary>
    public float offset;

    /// <summary>Acceleration, thousandths of a unit per second squared.</summary>
    public long Acceleration;

    /// <summary>Length of the dash, world units.</summary>
    public float distance;

    /// <summary>Base speed, world units a second.</summary>
    public float SprintSpeed;

    /// <summary>Speed gained so far, world units a second.</summary>
    public float AccelerationValue;

    /// <summary>Direction of the dash; fixed.</summary>
    public readonly Vector3 dir = new(0, 1, 0);

    /// <summary>The dash has ended; it is not cleared by a re-run.</summary>
    public bool IsExit;

    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType attributeType;

    // The move ban this magic holds, so the exit lifts it exactly once.
    private bool holdsMoveBan;

    public override bool UndoesOnExit => true;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        offset = 0;
        distance = 0;
        Acceleration = 0;
        AccelerationValue = 0;
        IsExit = false;
        holdsMoveBan = false;
        if (attributeType == ZuMagicAttributeType.Acceleration)
        {
            holdsMoveBan = true;
            own.AddBanType(ZuEBanType.Move);
            Acceleration = ExtendData.MaxAttribute;
            distance = ExtendData.AttributeValue * Milli;
            SprintSpeed = ExtendData.AttributeValue * Milli / (ExtendData.Param3 * Milli);
        }
        OnAwait();
    }

    /// <summary>One activation: speed up by the frame's time and step while the dash is not yet covered.</summary>
    public override void Update()
    {
        if (!NetBuffMgr.IsPresent(Master) || !Master.IsAlive || IsExit || !Clock.HasCurrent)
            return;
        var dt = Clock.Current.DeltaTime;
        AccelerationValue += dt * Acceleration * Milli;
        var speed = SprintSpeed + AccelerationValue;
        offset += speed * dt;
        if (offset < distance)
            OnUnconditional(speed);
    }

    /// <summary>One step, unless banned from everything, past the birth height or through an obstacle.</summary>
    public void OnUnconditional(float speed)
    {
        if (!NetBuffMgr.IsPresent(Master) || Master.GetBeBanType(ZuEBanType.All) || !Clock.HasCurrent)
            return;
        var here = Master.NetPosition;
        var next = here + dir * speed * Clock.Current.DeltaTime;
        if (next.Y >= Master.BirthPosition.Y)
            return;
        if (Physics2D.Linecast(new Vector2(here.X, here.Y), new Vector2(next.X, next.Y), NetLayerMask.Obstacle).Hit)
            return;
        Master.SetNetPosition(next);
    }

    /// <summary>Ends the dash and lifts its move ban once, whether the owner is alive or not.</summary>
    public override void OnExit()
    {
        IsExit = true;
        if (holdsMoveBan && NetBuffMgr.IsPresent(Master))
            Master.RemoveBanType(ZuEBanType.Move);
        holdsMoveBan = false;
    }
}
