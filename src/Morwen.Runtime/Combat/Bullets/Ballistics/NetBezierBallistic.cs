using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Flies a random cubic curve from its start to the target's attack point, whose end follows the target.
/// On arrival it strikes the target, and keeps striking it every frame while it lives.
/// </summary>
public class NetBezierBallistic : NetBallisticEmpty
{
    /// <summary>Range of the random bend, before it is scaled to the flight.</summary>
    public const float MinBend = 0.5f;
    public const float MaxBend = 5.5f;

    /// <summary>Heights of the two inner control points along the way, as shares of its length.</summary>
    public const float FirstControlShare = 0.33f;
    public const float SecondControlShare = 0.66f;

    public Vector3 p0;
    public Vector3 p1;
    public Vector3 p2;
    public Vector3 p3;

    /// <summary>Flight time in seconds.</summary>
    public float sumTime;

    /// <summary>Time flown in seconds.</summary>
    public float processTime;

    public Vector3 lastPoint;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        base.Reset(bullet, bulletTab, unit, target);
        var side = EngineObject.IsAlive(unit) && unit.Location == NetUnit.PlayerLocation ? 1 : -1;
        var node = bullet.Transform;
        if (EngineObject.IsAlive(unit))
            node.Rotation = unit.Transform.Rotation;
        p0 = node.Position;
        p3 = EngineObject.IsAlive(target) ? mTargetPos : bullet.pivot;
        var random = RandomSource.Shared;
        var u = random.InsideUnitCircle();
        var r = random.Range(MinBend, MaxBend);
        var length = u.Length();
        var n = length <= MinDirection ? Vector2.Zero : u / length;
        var x = n.X * length * r;
        var y = n.Y * length * r;
        x = side == 1 ? -MathF.Abs(x) : MathF.Abs(x);
        var distance = Vector3.Distance(p0, p3);
        var speed = bullet.BallisticSpeed;
        var reach = speed * bullet.Survive * 0.001f;
        if (reach <= 0)
            reach = 1;
        var k = distance / reach;
        var rotation = node.Rotation;
        p1 =
            p0 + Vector3.Transform(new Vector3(x * k, FirstControlShare * distance * side, MathF.Abs(y) * k), rotation);
        p2 =
            p0
            + Vector3.Transform(new Vector3(x * k, SecondControlShare * distance * side, MathF.Abs(y) * k), rotation);
        processTime = 0;
        lastPoint = Vector3.Zero;
        sumTime = MathF.Min(distance / speed, bullet.Survive * 0.001f);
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
        var delta = Clock.Current.DeltaTime;
        if (delta <= 0)
            return;
        p3 = mTarget.AttackPosition;
        var t = processTime / sumTime;
        var node = bullet.Transform;
        if (t > 1)
        {
            node.Position = NetEngineTools.BezierCurve(p0, p1, p2, p3, 1);
            OnCalculateDamage();
            return;
        }
        var point = NetEngineTools.BezierCurve(p0, p1, p2, p3, t);
        if (float.IsNaN(point.X) || float.IsNaN(point.Y) || float.IsNaN(point.Z))
        {
            bullet.PushBullet();
            return;
        }
        node.Position = point;
        if (lastPoint != Vector3.Zero)
        {
            var way = point - lastPoint;
            if (way.Length() > MinDirection)
                node.Rotation = EulerAngles.LookRotation(way, Vector3.UnitY);
        }
        lastPoint = node.Position;
        processTime += delta;
    }
}
