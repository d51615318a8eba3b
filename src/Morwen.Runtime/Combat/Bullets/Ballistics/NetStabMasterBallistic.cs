/*
 * Passes the owner to the base Reset as both unit and target, ignoring the given target, so the
 * inherited activation strike lands on it.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>Strikes the owner itself once on activation.</summary>
public class NetStabMasterBallistic : NetSingleStrikeBallistic
{
    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target) =>
        base.Reset(bullet, bulletTab, unit, unit);
}
