using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Puts the bullet beside its target on a ring of slots (P1 the slot, P2 degrees a slot, 0.85 units out from
/// straight up) and strikes the target once on activation.
/// </summary>
public class NetStabAngleBallistic : NetSingleStrikeBallistic
{
    /// <summary>Distance of the slots from the target, world units.</summary>
    public const float SlotDistance = 0.85f;

    public int slot = 4;
    public float angle = 60;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        bullet.Transform.Rotation = Quaternion.Identity;
        slot = bullet.GetExtraParam(1);
        angle = bullet.GetExtraParam(2);
        if (EngineObject.IsAlive(target))
            bullet.Transform.Position = GetSlotPosition(
                slot,
                angle,
                OnCalculateRandomPosition(SlotDistance),
                target.NetPosition
            );
    }

    /// <summary>The offset straight up at distance <paramref name="dis"/>; none for a distance of 0 or less.</summary>
    public static Vector3 OnCalculateRandomPosition(float dis) => dis <= 0 ? Vector3.Zero : new Vector3(0, dis, 0);

    /// <summary><paramref name="pivot"/> plus <paramref name="offset"/> turned about z by slot times the degrees a slot.</summary>
    public static Vector3 GetSlotPosition(int slot, float degreesPerIndex, Vector3 offset, Vector3 pivot)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slot * degreesPerIndex * (MathF.PI / 180f));
        return pivot + Vector3.Transform(offset, turn);
    }
}
