/*
 * Swaps the given target for the owner's host at reset, so the inherited strike works on that
 * host.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>Strikes the owner's host once on activation.</summary>
public class NetHostBallistic : NetSingleStrikeBallistic
{
    /// <summary>
    /// Without a live owner object, the target passed on is null.
    /// </summary>
    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target) =>
        base.Reset(bullet, bulletTab, unit, EngineObject.IsAlive(unit) ? unit.ThisHost : null);
}
