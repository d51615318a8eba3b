using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Releases a fan of bullets from the bullet's position at activation, one per bullet the owner fires, each a
/// further step of <see cref="angle"/> to alternating sides of the aim, then ends silently. Base of the volleys.
/// </summary>
public class NetMultipleLineBallistic : NetBallisticEmpty
{
    /// <summary>Id of the released bullets (kind parameter 1).</summary>
    public int bulletId;

    /// <summary>Degrees between neighbouring directions of the fan (kind parameter 2).</summary>
    public int angle;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        bulletId = bullet.GetExtraParam(1);
        angle = bullet.GetExtraParam(2);
    }

    public override void OnActive()
    {
        OnReset(true);
        OnCalculateAngles();
        Bullet?.PushPool();
    }

    /// <summary>Releases the volley of this kind.</summary>
    public virtual void OnCalculateAngles()
    {
        if (Bullet is not { } bullet)
            return;
        var origin = bullet.Position;
        var aim = mTargetPos - origin;
        var direction = aim.Length() <= MinDirection ? Vector3.Zero : Vector3.Normalize(aim);
        var rotation = EulerAngles.LookRotation(direction, Vector3.UnitY);
        bullet.Transform.Rotation = rotation;
        var count = BallisticCount(Own);
        var distance = Vector3.Distance(mTransform!.Position, origin);
        var euler = EulerAngles.FromQuaternion(rotation);
        // A released bullet may strike at once, and the scripts that hit calls may end this one.
        for (var i = 1; i <= count && IsReset; i++)
        {
            if (i == 1)
            {
                OnCreateBullet(origin, rotation);
                continue;
            }
            // Steps of +1, -1, +2, -2 ... angles about the x axis.
            var step = i % 2 == 0 ? i / 2 : -((i - 1) / 2);
            var turned = EulerAngles.ToQuaternion(new Vector3(euler.X + step * angle, euler.Y, euler.Z));
            var towards = GetPosition(turned, origin, distance) - origin;
            OnCreateBullet(origin, EulerAngles.LookRotation(towards, Vector3.UnitY));
        }
    }

    /// <summary>Releases one bullet of <see cref="bulletId"/> at a point, turned, aimed at this kind's target.</summary>
    public void OnCreateBullet(Vector3 zeroPosition, Quaternion rotation)
    {
        if (Bullet is { } bullet)
            SpawnRequest.Send(bulletId, bullet.DamageParam, mTarget, bullet.skill, zeroPosition, rotation);
    }

    /// <summary>The point <paramref name="distance"/> along the forward axis of the rotation from the position.</summary>
    public static Vector3 GetPosition(Quaternion rotation, Vector3 position, float distance) =>
        position + Vector3.Transform(Vector3.UnitZ, rotation) * distance;

    /// <summary>Bullets the owner fires at once: its special count plus its effective one.</summary>
    protected static int BallisticCount(NetUnit? owner) =>
        owner?.EntityAgent is NetEntity entity
            ? entity.InitSpecialBattleAttribute.BallisticNum + entity.RealityAttribute.InitBallisticNum
            : 0;
}
