/*
 * Reuses the inherited straight flight but, after the base Reset, turns the bullet from its
 * current position toward the owner, and hands the aimed unit's id to the path check as the one to
 * leave out.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The straight flight turned back toward the owner; it never strikes the unit it was aimed at.</summary>
public class NetRetraceLineBallistic : NetZeroLineBallistic
{
    public long banNetId;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        if (EngineObject.IsAlive(unit))
        {
            var toward = unit.NetPosition - bullet.Transform.Position;
            // An owner closer than MinDirection gives no usable direction, so the rotation stays
            // as it was.
            if (toward.Length() >= MinDirection)
                bullet.Transform.Rotation = EulerAngles.LookRotation(toward, Vector3.UnitY);
        }
        banNetId = EngineObject.IsAlive(target) ? target.NetId : 0;
    }

    public override void OnCheckHitTarget() => CheckPath(banNetId);
}
