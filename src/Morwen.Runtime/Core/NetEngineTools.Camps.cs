using Morwen.Runtime.Core.Camps;

namespace Morwen.Runtime.Core;

// Who may strike whom. Unit searches apply these with the mask NoSkill, bullets with NoBullet.
public static partial class NetEngineTools
{
    /// <summary>Distance given for a missing unit, so that it is always the farthest.</summary>
    public const float FarthestDistance = float.MaxValue;

    /// <summary>Distance in the x-y plane between two units; <see cref="FarthestDistance"/> when either is gone.</summary>
    public static float GetHorizontalDis(ICampUnit? src, ICampUnit? target)
    {
        if (src is null || src.IsDestroyed || target is null || target.IsDestroyed)
            return FarthestDistance;
        return GetHorizontalDis(src.NetPosition, target.NetPosition);
    }

    /// <summary>
    /// Whether a unit of <paramref name="camp"/> may treat <paramref name="attackable"/> as an enemy. Two Chaos
    /// units always may, whatever the mask; Peace is nobody's enemy and has none; otherwise units of different
    /// camps are enemies unless the other unit's selection mask shares a bit with <paramref name="mask"/>.
    /// </summary>
    public static bool IsEnemy(ICampUnit attackable, ZuCamp camp, ZuUnitSelectMask mask)
    {
        var other = attackable.Camp;
        if (camp == ZuCamp.Chaos && other == ZuCamp.Chaos)
            return true;
        if (camp == ZuCamp.Peace || other == camp || other == ZuCamp.Peace)
            return false;
        return (attackable.SelectMask & mask) == 0;
    }

    /// <summary>Whether <paramref name="target"/> is of the given relation; masters and summons never are.</summary>
    public static bool IsRelation(ICampUnit target, ZuRelationType relationType) =>
        relationType switch
        {
            ZuRelationType.AllTarget => true,
            ZuRelationType.Npc => !target.IsPlayer,
            ZuRelationType.Player => target.IsPlayer,
            _ => false,
        };

    /// <summary>Whether <paramref name="attack"/> may pick <paramref name="target"/> for a target kind and relation.</summary>
    public static bool IsTarget(
        ICampUnit target,
        ICampUnit attack,
        ZuTargetType targetType,
        ZuRelationType relationType,
        ZuUnitSelectMask mask
    ) =>
        targetType switch
        {
            ZuTargetType.AllTarget => IsRelation(target, relationType),
            ZuTargetType.Enemy => IsEnemyTarget(target, attack, mask) && IsRelation(target, relationType),
            ZuTargetType.Friend => IsFriendTarget(target, attack, mask) && IsRelation(target, relationType),
            ZuTargetType.Neutrality => target.Camp == ZuCamp.Neutral && IsRelation(target, relationType),
            _ => false,
        };

    // Never the attacker itself, even a Chaos one.
    private static bool IsEnemyTarget(ICampUnit target, ICampUnit attack, ZuUnitSelectMask mask) =>
        !ReferenceEquals(target, attack) && IsEnemy(target, attack.Camp, mask);

    // The attacker itself, or a unit of its camp that is not hostile to its own kind (so no two Chaos units).
    private static bool IsFriendTarget(ICampUnit target, ICampUnit attack, ZuUnitSelectMask mask) =>
        ReferenceEquals(target, attack) || (target.Camp == attack.Camp && !IsEnemy(target, target.Camp, mask));
}
