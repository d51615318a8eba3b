using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Search;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;

namespace Morwen.Runtime.Battle.Units;

// Target search over the unit's battle registry, in registry order, which decides every tie.
public partial class NetUnit
{
    /// <summary>Room the shared results start with: the units usually alive at once.</summary>
    public const int SearchResultCapacity = 512;

    /// <summary>
    /// The results of the last circle or fan search, shared by every unit: filled from index 0, the rest null,
    /// valid until the next search. It doubles when a search finds more units than it holds.
    /// </summary>
    public static NetUnit?[] searchTarget = new NetUnit?[SearchResultCapacity];

    private SearchFilter<NetUnit>? enemyFilter;

    /// <summary>This unit's <see cref="EnemyFilter(NetUnit)"/> as a test, made once.</summary>
    private SearchFilter<NetUnit> OwnEnemyFilter => enemyFilter ??= EnemyFilter;

    /// <summary>Living units of own's battle that are present, not net agents and accepted by the filter.</summary>
    public NetUnit?[] SearchCircleRange<T>(NetUnit own, SearchFilter<T>? filter)
        where T : NetUnit => Collect(own, float.NaN, default, default, float.NaN, filter);

    public NetUnit?[] SearchCircleRange<T>(SearchFilter<T>? filter)
        where T : NetUnit => SearchCircleRange(this, filter);

    /// <summary>As the unlimited search, for units at most <paramref name="range"/> from own in the plane; the filter sees only those.</summary>
    public NetUnit?[] SearchCircleRange<T>(NetUnit own, float range, SearchFilter<T>? filter)
        where T : NetUnit => Collect(own, range, default, default, float.NaN, filter);

    public NetUnit?[] SearchCircleRange<T>(float range, SearchFilter<T>? filter)
        where T : NetUnit => SearchCircleRange(this, range, filter);

    /// <summary>The ranged circle around own, narrowed to a fan of <paramref name="angle"/> degrees about the direction.</summary>
    public NetUnit?[] SearchFanRange<T>(
        NetUnit own,
        Vector3 origin,
        Vector3 direction,
        float range,
        float angle,
        SearchFilter<T>? filter
    )
        where T : NetUnit => Collect(own, range, origin, direction, angle, filter);

    public NetUnit?[] SearchFanRange<T>(float range, float angle, SearchFilter<T>? filter)
        where T : NetUnit =>
        SearchFanRange(this, netPosition, mTransform?.Forward ?? Vector3.UnitZ, range, angle, filter);

    /// <summary>Whether the candidate's last known position lies within the fan.</summary>
    public static bool IsFanRange(Vector3 origin, Vector3 direction, float angle, NetUnit attackable) =>
        Angle(direction, attackable.netPosition - origin) <= angle / 2;

    /// <summary>Empties <see cref="nearestEnemy"/>, searches with the filter and returns what it left there.</summary>
    public NetUnit? SearchAttackTarget<T>(SearchFilter<T>? filter)
        where T : NetUnit
    {
        nearestEnemy.content = null;
        SearchCircleRange(filter);
        return nearestEnemy.content;
    }

    /// <summary>The nearest living enemy, not of kind Special, strictly closer than <paramref name="attackRange"/>.</summary>
    public NetUnit? SearchAttackTarget(float attackRange) => SearchAttackTarget(NearestFilter(attackRange, null, null));

    public bool EnemyFilter(NetUnit attack) =>
        !ReferenceEquals(attack, this) && attack.IsAlive && IsEnemy(attack) && attack.UnitType != ZuSpeciesType.Special;

    public bool EnemyFilter(NetUnit attackable, ZuTargetType targetType, ZuRelationType relationType) =>
        !ReferenceEquals(attackable, this) && attackable.IsAlive && IsTarget(attackable, targetType, relationType);

    public bool AttackEnemyFilter(NetUnit enemy, ZuTargetType targetType, ZuRelationType relationType) =>
        !ReferenceEquals(enemy, this)
        && enemy.IsAlive
        && EnemyFilter(enemy)
        && IsTarget(enemy, targetType, relationType);

    public bool IsEnemy(NetUnit attackable) => NetEngineTools.IsEnemy(attackable, camp, ZuUnitSelectMask.NoSkill);

    public bool IsTarget(NetUnit target, ZuTargetType targetType, ZuRelationType relationType) =>
        NetEngineTools.IsTarget(target, this, targetType, relationType, ZuUnitSelectMask.NoSkill);

    /// <summary>Whether the lock target is alive and within <paramref name="distance"/>, measured on x and z.</summary>
    public bool IsRang(float distance) => IsRang(CurrentLockTarget, distance);

    public bool IsRang(NetUnit? target, float distance)
    {
        if (!EngineObject.IsAlive(target) || !target.IsAlive)
            return false;
        var own = NetPosition;
        var other = target.NetPosition;
        var dx = other.X - own.X;
        var dz = other.Z - own.Z;
        return MathF.Sqrt(dx * dx + dz * dz) <= distance;
    }

    // One pass over own's registry: presence, life and proxies, then range, then the fan, then the filter.
    private static NetUnit?[] Collect<T>(
        NetUnit own,
        float range,
        Vector3 origin,
        Vector3 direction,
        float angle,
        SearchFilter<T>? filter
    )
        where T : NetUnit
    {
        Array.Clear(searchTarget);
        var battle = own.BattleAgent;
        if (battle is null)
            return searchTarget;
        var ownPosition = own.NetPosition;
        var found = 0;
        foreach (var entry in battle.Entities)
        {
            if (entry.Value is not T unit || !EngineObject.IsAlive(unit) || !unit.IsAlive || unit.IsNetAgent)
                continue;
            if (!float.IsNaN(range) && NetEngineTools.GetHorizontalDis(ownPosition, unit.NetPosition) > range)
                continue;
            if (!float.IsNaN(angle) && !IsFanRange(origin, direction, angle, unit))
                continue;
            if (filter is not null && !filter(unit))
                continue;
            if (found == searchTarget.Length)
                Array.Resize(ref searchTarget, searchTarget.Length * 2);
            searchTarget[found++] = unit;
        }
        return searchTarget;
    }

    /// <summary>Degrees between two vectors; 0 when either is too short to have a direction.</summary>
    private static float Angle(Vector3 a, Vector3 b)
    {
        const double Degenerate = 1e-15;
        var magnitude = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (magnitude < Degenerate)
            return 0;
        var cosine = Math.Clamp(Vector3.Dot(a, b) / magnitude, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }
}
