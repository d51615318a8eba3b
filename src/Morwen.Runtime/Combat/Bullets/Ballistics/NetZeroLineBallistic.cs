using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Flies straight along the bullet's forward axis and strikes every enemy of camp 1 whose body crosses the
/// path flown since activation; the whole path is tested each frame. It ends once the camera no longer sees it.
/// </summary>
public class NetZeroLineBallistic : NetBallisticEmpty
{
    /// <summary>A unit standing this far above the bullet's path is out of its reach, world units.</summary>
    public const double ReachAbove = 1.5;

    public Vector3 zero;
    public Vector3 lastZero;
    public Transform? bTransform;
    public Map<long, NetUnit>? entities;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        zero = Vector3.Zero;
        base.Reset(bullet, bulletTab, unit, target);
        bTransform = bullet.Transform;
        entities = EngineObject.IsAlive(unit) ? unit.BattleAgent?.Entities : null;
    }

    public override void OnActive()
    {
        OnReset(true);
        var at = bulletTransform is { } node ? node.Position : Vector3.Zero;
        lastZero = new Vector3(at.X, at.Y, 0);
    }

    public override void OnUpdate()
    {
        if (!EngineObject.IsAlive(bTransform) || !EngineObject.IsAlive(Bullet))
            return;
        Fly(bTransform.Forward);
        if (Own?.BattleAgent is { } battle && !battle.IsVisible(bTransform.Position))
        {
            Bullet.PushBullet();
            return;
        }
        OnCheckHitTarget();
    }

    /// <summary>One frame's move along <paramref name="axis"/> at the bullet's speed.</summary>
    protected void Fly(Vector3 axis) =>
        bTransform!.Position += axis * (Bullet!.BallisticSpeed * Clock.Current.DeltaTime);

    public virtual void OnCheckHitTarget() => CheckPath(0);

    /// <summary>Tests every alive enemy of camp 1 against the path, skipping <paramref name="banNetId"/> when not 0.</summary>
    protected void CheckPath(long banNetId)
    {
        var at = bTransform!.Position;
        zero = new Vector3(at.X, at.Y, 0);
        var units = SnapshotRegistry();
        for (var i = 0; i < units.Count && IsReset; i++)
        {
            var unit = units[i];
            if (!EngineObject.IsAlive(unit) || !unit.IsAlive || unit.camp != ZuCamp.Enemy)
                continue;
            if (banNetId != 0 && unit.NetId == banNetId)
                continue;
            OnCheckAtkDmg(unit);
        }
    }

    /// <summary>Strikes the unit when one of its four body lines crosses the path; at most once a check.</summary>
    public void OnCheckAtkDmg(NetUnit unit)
    {
        var head = unit.HeadPosition;
        var foot = EngineObject.IsAlive(unit.ZeroTransform) ? unit.ZeroTransform.Position : unit.NetPosition;
        var r = unit.CharacterController?.Radius ?? 0;
        if ((double)zero.Y + ReachAbove < foot.Y)
            return;
        var right = new Vector3(foot.X + r, foot.Y, 0);
        var left = new Vector3(foot.X - r, foot.Y, 0);
        _ =
            CheckIsAtkArea(unit, right, left)
            || CheckIsAtkArea(unit, foot, head)
            || CheckIsAtkArea(unit, right, head)
            || CheckIsAtkArea(unit, left, head);
    }

    /// <summary>Whether the body line t1-t2 crosses the path; a crossing strikes the unit.</summary>
    public bool CheckIsAtkArea(NetUnit unit, Vector3 t1, Vector3 t2)
    {
        var crosses = NetEngineTools.IsSegmentsIntersect(
            new Vector2(lastZero.X, lastZero.Y),
            new Vector2(zero.X, zero.Y),
            new Vector2(t1.X, t1.Y),
            new Vector2(t2.X, t2.Y)
        );
        if (crosses)
            StrikeAtNetPosition(unit);
        return crosses;
    }
}
