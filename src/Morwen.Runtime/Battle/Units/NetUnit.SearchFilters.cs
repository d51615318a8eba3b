using Morwen.Runtime.Battle.Search;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Units;

// Best-candidate tests to hand to a search.
public partial class NetUnit
{
    /// <summary>Starting best angle of the forward search: above any angle between two vectors.</summary>
    public const float NoForwardAngle = 181f;

    /// <summary>
    /// The unit's nearest search, from <paramref name="attackRange"/> down. The test is always this unit's
    /// <see cref="EnemyFilter(NetUnit)"/> and the answer lands in <see cref="nearestEnemy"/>, whatever is passed.
    /// </summary>
    public SearchFilter<NetUnit> NearestFilter(float attackRange, SearchFilter<NetUnit>? filter, Wrapper<NetUnit>? w)
    {
        HorizontalFilter!.Set(attackRange, nearestEnemy, OwnEnemyFilter);
        return HorizontalFilter.NewFilter;
    }

    /// <summary>The unit's lowest-health search over its enemies, into <see cref="nearestEnemy"/>.</summary>
    public SearchFilter<NetUnit> LowestHealthFilter(SearchFilter<NetUnit>? filter, Wrapper<NetUnit>? w)
    {
        HealthFilter!.Set(float.MaxValue, nearestEnemy, OwnEnemyFilter);
        return HealthFilter.NewFilter;
    }

    /// <summary>A fresh nearest test: lists each new best, so the last listed is the answer, also left in <paramref name="w"/>.</summary>
    public SearchFilter<T> NearestFilter<T>(
        SearchTargetFilter? filter,
        Wrapper<T> w,
        ZuTargetType targetType,
        ZuRelationType relationType
    )
        where T : NetUnit => BestFilter(filter, w, targetType, relationType, float.MaxValue, PlaneDistanceTo);

    /// <summary>A fresh test for the candidate most nearly ahead, by the forward axis read now.</summary>
    public SearchFilter<T> NearestForwardFilter<T>(
        SearchTargetFilter? filter,
        Wrapper<T> w,
        ZuTargetType targetType,
        ZuRelationType relationType
    )
        where T : NetUnit
    {
        var forward = NetTransform?.Forward ?? Vector3.UnitZ;
        return BestFilter<T>(
            filter,
            w,
            targetType,
            relationType,
            NoForwardAngle,
            candidate => Angle(forward, candidate.netPosition - netPosition)
        );
    }

    /// <summary>A fresh lowest-hp test.</summary>
    public SearchFilter<T> LowestHealthFilter<T>(
        SearchTargetFilter? filter,
        Wrapper<T> w,
        ZuTargetType targetType,
        ZuRelationType relationType
    )
        where T : NetUnit =>
        BestFilter<T>(filter, w, targetType, relationType, float.MaxValue, candidate => candidate.Hp);

    // A candidate the filter accepts becomes the best when its measure is strictly below the best so far.
    private static SearchFilter<T> BestFilter<T>(
        SearchTargetFilter? filter,
        Wrapper<T> w,
        ZuTargetType targetType,
        ZuRelationType relationType,
        float start,
        Func<T, float> measure
    )
        where T : NetUnit
    {
        var best = start;
        return candidate =>
        {
            if (filter is not null && !filter(candidate, targetType, relationType))
                return false;
            var value = measure(candidate);
            if (!(value < best))
                return false;
            best = value;
            w.content = candidate;
            return true;
        };
    }

    /// <summary>Plane distance between the roots; the largest float when either is missing.</summary>
    private float PlaneDistanceTo(NetUnit candidate) =>
        mTransform is null || candidate.mTransform is null
            ? float.MaxValue
            : NetEngineTools.GetHorizontalDis(mTransform, candidate.mTransform);
}
