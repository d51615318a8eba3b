/*
 * Replaces the inherited strike on every frame with one each time the summed frame time reaches
 * the interval; activation enables the box without striking, so the first strike waits a full
 * interval.
 */
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>A box that stays where it was put and strikes every P1 ms.</summary>
public class NetAreaIntervalBallistic : NetBoxAreaAoeBallistic
{
    public float interval;
    public float mTimeLastCast;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        mTimeLastCast = 0;
        base.Reset(bullet, bulletTab, unit, target);
        interval = bullet.GetExtraParam(1);
    }

    public override void OnUpdate()
    {
        mTimeLastCast += Clock.Current.DeltaTime * 1000;
        if (interval <= mTimeLastCast)
        {
            // Drops the excess: with an interval of 100 and 40 ms frames, strikes come every 120
            // ms.
            mTimeLastCast = 0;
            OnCheckMeetEntities();
        }
    }
}
