namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// The watchtower: lays the fixed polygon of the chain that scripts registered for the owner's skill, strikes
/// every unit that steps into the triangle of the chain's first three units and takes the bullet's hit buffs
/// back when it leaves. Which owner's triangle holds a unit is shared by every watchtower bullet: a unit held by
/// one owner is not struck by another until it has left.
/// </summary>
public sealed class NetTrilExtendBallistic : NetTrilPopBallistic
{
    /// <summary>Chain units that span the triangle.</summary>
    public const int TriangleCorners = 3;

    /// <summary>Unit net id to the owner whose triangle holds it; shared with all watchtower bullets.</summary>
    public Dictionary<long, long>? EnterEntitie;

    /// <summary>Units that left the triangle during one walk of the shared map.</summary>
    private readonly List<long> left = [];

    public override void OnActive()
    {
        OnReset(true);
        EnterEntitie = Extend_Config_Bullet.EnterEntitie;
        if (Bullet is not { } bullet || Own is not { } owner)
            return;
        if (
            Extend_Config_Bullet.ExtendWatchtowerBallistic is not { } table
            || !table.TryGetValue(owner.NetId, out var skills)
            || !skills.TryGetValue(bullet.DamageParam.skillId, out var chain)
        )
        {
            bullet.PushBullet();
            return;
        }
        lineData.Clear();
        foreach (var id in chain)
            if (entities is not null && entities.TryGetValue(id, out var unit))
                lineData.Add(unit);
        if (lineData.Count == 0)
            return;
        mTarget = lineData[0];
        for (var index = 1; index < lineData.Count && index - 1 < trileList.Count; index++)
        {
            var link = trileList[index - 1];
            var entitie = lineData[index];
            link.LineRoot.Position = mTarget.HeadPosition;
            link.EndRoot.Position = entitie.HeadPosition;
            FollowEnd(link);
            mTarget = entitie;
        }
    }

    public override void OnUpdate()
    {
        if (lineData.Count < TriangleCorners || entities is null || EnterEntitie is not { } entered)
            return;
        var use = BallisticUse.Of(this);
        var ownerId = Own!.NetId;
        // Strikes call scripts, which may add or withdraw units.
        var units = SnapshotRegistry();
        foreach (var unit in units)
        {
            if (!unit.IsAlive || entered.ContainsKey(unit.NetId) || !Inside(unit.NetPosition))
                continue;
            mTargetPos = unit.NetPosition;
            mTarget = unit;
            OnCalculateDamage();
            entered[unit.NetId] = ownerId;
            if (!BallisticUse.Same(this, use))
                break;
        }
        units.Clear();
    }

    public override void OnLateUpdate()
    {
        if (lineData.Count < TriangleCorners || entities is not { } registry || EnterEntitie is not { } entered)
            return;
        var ownerId = Own!.NetId;
        left.Clear();
        foreach (var (unitId, holder) in entered)
            if (
                holder == ownerId
                && registry.TryGetValue(unitId, out var unit)
                && !Inside(unit.NetPosition)
                && !Inside(unit.HeadPosition)
                && !Inside(unit.AttackPosition)
            )
                left.Add(unitId);
        foreach (var unitId in left)
        {
            if (registry.TryGetValue(unitId, out var unit))
                Bullet?.OnCleanBuff(unit);
            entered.Remove(unitId);
        }
        left.Clear();
    }

    private bool Inside(Vector3 point) =>
        IsPointInTriangle(lineData[0].HeadPosition, lineData[1].HeadPosition, lineData[2].HeadPosition, point);

    /// <summary>Planar test; a point on an edge is outside.</summary>
    public static bool IsPointInTriangle(Vector3 t0, Vector3 t1, Vector3 t2, Vector3 p)
    {
        var c0 = (t1.Y - t0.Y) * (p.X - t0.X) - (t1.X - t0.X) * (p.Y - t0.Y);
        var c1 = (t2.Y - t1.Y) * (p.X - t1.X) - (t2.X - t1.X) * (p.Y - t1.Y);
        var c2 = (t0.Y - t2.Y) * (p.X - t2.X) - (t0.X - t2.X) * (p.Y - t2.Y);
        return c0 * c1 > 0 && c1 * c2 > 0 && c0 * c2 > 0;
    }
}
