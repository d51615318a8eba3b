using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Releases a row of bullets along the world x axis at activation, the centre one first and then alternately
/// to the left and right, all with the bullet's rotation; then ends silently.
/// </summary>
public sealed class NetMultipleIntervalBallistic : NetMultipleLineBallistic
{
    /// <summary>Kind parameters are in thousandths of a world unit.</summary>
    public const float ParamToWorld = 0.001f;

    /// <summary>Spacing of the row in world units (kind parameter 3).</summary>
    public float intervalX;

    /// <summary>Bullets beside the centre one (kind parameter 2, read again).</summary>
    public int ballisticNum;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        intervalX = bullet.GetExtraParam(3) * ParamToWorld;
        ballisticNum = bullet.GetExtraParam(2);
    }

    public override void OnCalculateAngles()
    {
        if (Bullet is not { } bullet)
            return;
        var origin = bullet.Position;
        var rotation = bullet.Transform.Rotation;
        for (var i = 0; i <= ballisticNum && IsReset; i++)
        {
            var x = i switch
            {
                0 => origin.X,
                _ when i % 2 == 1 => origin.X - (i + 1) / 2 * intervalX,
                _ => origin.X + i / 2 * intervalX,
            };
            OnCreateBullet(new Vector3(x, origin.Y, origin.Z), rotation);
        }
    }
}
