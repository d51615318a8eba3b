using Morwen.Engine.Scene;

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
