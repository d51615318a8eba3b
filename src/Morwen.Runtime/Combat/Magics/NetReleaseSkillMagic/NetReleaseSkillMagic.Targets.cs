using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;

namespace Morwen.Runtime.Combat.Magics;

// Target choice of kinds 44, 184 and 200: units not picked before, always of the camp Enemy.
public sealed partial class NetReleaseSkillMagic
{
    /// <summary>The camp these kinds pick from, whatever the owner's own camp.</summary>
    private const ZuCamp PickCamp = ZuCamp.Enemy;

    /// <summary>The owner's set under <paramref name="key"/>, registered empty when there is none.</summary>
    private static HashSet<long> SharedPool(NetUnit own, long key)
    {
        if (!own.BanAttack.TryGetValue(key, out var pool))
        {
            pool = [];
            own.BanAttack[key] = pool;
        }
        return pool;
    }

    /// <summary>The nearest living enemy not picked before; none once every one was picked.</summary>
    private NetUnit? Nearest()
    {
        if (Master is not { } owner || AttackPool is not { } pool)
            return null;
        AddLockTarget(owner, pool);
        return owner.OnCalculateDis(PickCamp, pool);
    }

    /// <summary>A visible living enemy not picked before by a draw; the first picked once none is left.</summary>
    private NetUnit? RandomVisible()
    {
        if (Master is not { } owner || AttackPool is not { } pool)
            return null;
        AddLockTarget(owner, pool);
        return owner.OnCalculateNoneDis(PickCamp, pool);
    }

    /// <summary>The lock target counts as picked, so the cast goes to another unit.</summary>
    private static void AddLockTarget(NetUnit owner, HashSet<long> pool)
    {
        if (owner.CurrentLockTarget is { } locked)
            pool.Add(locked.NetId);
    }
}
