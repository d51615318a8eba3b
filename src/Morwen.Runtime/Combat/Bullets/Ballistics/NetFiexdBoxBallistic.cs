using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Sits at the target and strikes, once when it activates, every alive unit whose net position lies in the
/// collider on the ballistic node; the collider is the strike box and is off until activation.
/// </summary>
public class NetFiexdBoxBallistic : NetBallisticEmpty
{
    /// <summary>The ballistic node's designed local position, taken when the kind is added.</summary>
    public Vector3 zero;
    public Collider2D? boxCollider;
    public Map<long, NetUnit>? entities;

    public override void OnAwake(NetBulletEmpty ballistic)
    {
        base.OnAwake(ballistic);
        zero = Transform.LocalPosition;
        boxCollider = GetComponent<Collider2D>();
    }

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        SwitchBox(false);
        Transform.LocalPosition = zero;
        entities = EngineObject.IsAlive(unit) ? unit.BattleAgent?.Entities : null;
        base.Reset(bullet, bulletTab, unit, target);
        if (EngineObject.IsAlive(target))
            bullet.Transform.Position = target.NetPosition;
    }

    public override void OnActive()
    {
        OnReset(true);
        SwitchBox(true);
        OnCheckMeetEntities();
    }

    public virtual void OnCheckMeetEntities()
    {
        if (EngineObject.IsAlive(boxCollider))
            StrikeCoveredUnits();
    }

    /// <summary>The unit's net position lies in the strike box.</summary>
    protected override bool Covers(NetUnit unit)
    {
        var at = unit.NetPosition;
        return boxCollider!.OverlapPoint(new Vector2(at.X, at.Y));
    }

    protected void SwitchBox(bool on)
    {
        if (EngineObject.IsAlive(boxCollider))
            boxCollider.Enabled = on;
    }
}
