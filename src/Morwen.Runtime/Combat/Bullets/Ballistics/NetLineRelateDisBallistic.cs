using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Homes in a straight line on the target's attack point and strikes it once within one step, then every
/// frame while it lives; it ends when the target is gone or dead.
/// </summary>
public class NetLineRelateDisBallistic : NetBallisticEmpty
{
    /// <summary>A target point this close in x to the bullet is nudged aside, so the bullet never flies straight up.</summary>
    public const float SameX = 0.0001f;
    public const float SameXNudge = 0.001f;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        if (EngineObject.IsAlive(unit))
            bullet.Transform.Rotation = unit.Transform.Rotation;
    }

    public override void OnUpdate()
    {
        var bullet = Bullet;
        if (!EngineObject.IsAlive(bullet))
            return;
        if (!EngineObject.IsAlive(mTarget) || !mTarget.IsAlive)
        {
            bullet.PushBullet();
            return;
        }
        var node = bullet.Transform;
        var here = node.Position;
        mTargetPos = mTarget.AttackPosition;
        if (MathF.Abs(mTargetPos.X - here.X) <= SameX)
            mTargetPos.X = here.X + SameXNudge;
        var d = mTargetPos - here;
        var length = d.Length();
        var dir = length <= MinDirection ? Vector3.Zero : d / length;
        var step = bullet.BallisticSpeed * Clock.Current.DeltaTime;
        if (dir != Vector3.Zero)
            node.Rotation = EulerAngles.LookRotation(dir, Vector3.UnitY);
        node.Position = here + dir * step;
        if (d.LengthSquared() <= step * step)
            OnCalculateDamage();
    }
}
