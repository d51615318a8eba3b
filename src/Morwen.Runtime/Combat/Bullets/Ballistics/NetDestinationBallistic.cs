using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The bullet stays at its start; its ballistic node goes to the target's middle, struck on activation.</summary>
public class NetDestinationBallistic : NetSingleStrikeBallistic
{
    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        bullet.Transform.Position = bullet.pivot;
        if (EngineObject.IsAlive(target))
            Transform.Position = mTargetPos;
    }
}
