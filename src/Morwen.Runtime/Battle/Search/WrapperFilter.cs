using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Search;

/// <summary>
/// The reusable state of a best-candidate search held by a unit: the best value so far, the holder of the
/// best unit and the candidate test. Its <see cref="NewFilter"/> is made once for the unit object's lifetime
/// and rejects every candidate, so the answer is only in the holder.
/// </summary>
public sealed class WrapperFilter<T>
    where T : NetUnit
{
    /// <summary>Best value so far: a distance or an hp.</summary>
    public float WrapperValue;

    /// <summary>Receives the best unit.</summary>
    public Wrapper<T>? Wrapper;

    /// <summary>The candidate test; a rejected candidate is skipped.</summary>
    public SearchFilter<T>? filter;

    /// <summary>The test handed to the search.</summary>
    public SearchFilter<T> NewFilter { get; private set; } = null!;

    private WrapperFilter() { }

    /// <summary>Nearest in the plane from <paramref name="own"/>'s root, strictly under the starting value; ties keep the earlier.</summary>
    public static WrapperFilter<T> Nearest(NetUnit own)
    {
        var made = new WrapperFilter<T>();
        made.NewFilter = candidate => made.OfferNearest(own, candidate);
        return made;
    }

    /// <summary>Lowest hp, compared in single precision; ties keep the earlier.</summary>
    public static WrapperFilter<T> LowestHealth(NetUnit own)
    {
        var made = new WrapperFilter<T>();
        made.NewFilter = made.OfferLowestHealth;
        return made;
    }

    /// <summary>Sets the state for a new search.</summary>
    public void Set(float value, Wrapper<T> holder, SearchFilter<T> test)
    {
        WrapperValue = value;
        Wrapper = holder;
        filter = test;
    }

    private bool OfferNearest(NetUnit own, T candidate)
    {
        if (filter is null || !filter(candidate) || own.mTransform is null || candidate.mTransform is null)
            return false;
        var distance = NetEngineTools.GetHorizontalDis(own.mTransform, candidate.mTransform);
        if (distance < WrapperValue && Wrapper is not null)
        {
            Wrapper.content = candidate;
            WrapperValue = distance;
        }
        return false;
    }

    private bool OfferLowestHealth(T candidate)
    {
        if (filter is null || !filter(candidate))
            return false;
        var health = (float)candidate.Hp;
        if (WrapperValue > health && Wrapper is not null)
        {
            Wrapper.content = candidate;
            WrapperValue = health;
        }
        return false;
    }
}
