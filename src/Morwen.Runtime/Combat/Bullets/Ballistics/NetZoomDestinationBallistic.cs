using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>As <see cref="NetDestinationBallistic"/>, sized like the target's model; without a target the bullet ends silently.</summary>
public class NetZoomDestinationBallistic : NetDestinationBallistic
{
    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        if (!EngineObject.IsAlive(target))
        {
            bullet.PushPool();
            return;
        }
        if (EngineObject.IsAlive(target.RendererTransform))
            Transform.LocalScale = target.RendererTransform.LocalScale;
    }
}
