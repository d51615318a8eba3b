using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// A box that strikes every P1 ms, the first time one interval after activation; with P2 = 1 it sweeps
/// forward along the bullet's up axis at the bullet's speed. The remainder of an interval is dropped.
/// </summary>
public class NetAoeIntervalBallistic : NetBoxAreaAoeBallistic
{
    public int interval;
    public float mTimeLastCast;
    public bool isShift;
    public Transform? bTransform;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        mTimeLastCast = 0;
        bTransform = bullet.Transform;
        interval = bullet.GetExtraParam(1);
        isShift = bullet.GetExtraParam(2) == 1;
        base.Reset(bullet, bulletTab, unit, target);
        if (EngineObject.IsAlive(target))
            bullet.Transform.Position = target.NetPosition;
    }

    public override void OnUpdate()
    {
        var delta = Clock.Current.DeltaTime;
        if (isShift)
            OnAddPosition();
        mTimeLastCast += delta * 1000;
        if (mTimeLastCast >= interval)
        {
            mTimeLastCast = 0;
            OnCheckMeetEntities();
        }
    }

    /// <summary>Moves the box one frame forward along the bullet's up axis.</summary>
    public void OnAddPosition()
    {
        if (EngineObject.IsAlive(bTransform) && EngineObject.IsAlive(Bullet))
            Transform.Position += bTransform.Up * (Bullet.BallisticSpeed * Clock.Current.DeltaTime);
    }
}
