using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>The straight flight along the bullet's up axis, with no camera test.</summary>
public class NetUpLineBallistic : NetZeroLineBallistic
{
    public override void OnUpdate()
    {
        if (!EngineObject.IsAlive(bTransform) || !EngineObject.IsAlive(Bullet))
            return;
        Fly(bTransform.Up);
        OnCheckHitTarget();
    }
}
