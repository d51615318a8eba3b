using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>Sits at the target and strikes every alive unit within its radius, once, when it activates.</summary>
public class NetAoeBallistic : NetBallisticEmpty
{
    /// <summary>Thousandths of a world unit to world units.</summary>
    public const float DistanceUnit = 0.001f;

    /// <summary>Strike radius in world units; a parameter of 0 or less reaches the whole battle.</summary>
    public float range;

    public Map<long, NetUnit>? entities;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        entities = EngineObject.IsAlive(unit) ? unit.BattleAgent?.Entities : null;
        var radius = bullet.GetExtraParam(1);
        range = radius <= 0 ? float.MaxValue : radius * DistanceUnit;
        base.Reset(bullet, bulletTab, unit, target);
        if (EngineObject.IsAlive(target))
            bullet.Transform.Position = target.NetPosition;
    }

    public override void OnActive()
    {
        OnReset(true);
        OnCheckMeetEntities();
    }

    public virtual void OnCheckMeetEntities()
    {
        if (EngineObject.IsAlive(Bullet))
            StrikeCoveredUnits();
    }

    /// <summary>Within the radius of where the bullet is now, measured on the ground.</summary>
    protected override bool Covers(NetUnit unit)
    {
        var here = Bullet!.Transform.Position;
        var there = EngineObject.IsAlive(unit.NetTransform) ? unit.NetTransform.Position : unit.NetPosition;
        return Core.NetEngineTools.GetHorizontalDis(here, there) <= range;
    }
}
