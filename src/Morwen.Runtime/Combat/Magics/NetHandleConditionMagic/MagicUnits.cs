using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>Unit look-ups shared by the reacting magic classes: components, life and hp ratios.</summary>
internal static class MagicUnits
{
    /// <summary>Parameters in ten-thousandths are scaled by this.</summary>
    public const double RatioUnit = 0.0001;

    /// <summary>Single-precision twin of <see cref="RatioUnit"/>, for the rows that say so.</summary>
    public const float RatioUnitSingle = 0.0001f;

    /// <summary>Distances in thousandths of a world unit are scaled by this.</summary>
    public const double DistanceUnit = 0.001;

    /// <summary>The unit exists and has not been recycled.</summary>
    public static bool IsPresent(NetUnit? unit) => NetBuffMgr.IsPresent(unit);

    /// <summary>Present with hp above 0.</summary>
    public static bool IsLiving(NetUnit? unit) => IsPresent(unit) && unit!.IsAlive;

    /// <summary>The unit's active buff component, or none.</summary>
    public static NetBuffMgr? Buffs(NetUnit? unit) => IsPresent(unit) ? unit!.GetCustomComponent<NetBuffMgr>() : null;

    public static NetLifeMgr? Life(NetUnit? unit) => IsPresent(unit) ? unit!.GetCustomComponent<NetLifeMgr>() : null;

    public static NetEntity? Entity(NetUnit? unit) => unit?.EntityAgent as NetEntity;

    /// <summary>Hp over the initial max hp, in double precision.</summary>
    public static double HpRatio(NetUnit unit) => (double)unit.Hp / unit.RealityInitMaxHp;

    /// <summary>The hit block as a damage input, for settling the same hit again as a magic hit.</summary>
    public static NetCombatBasicParam ToInput(NetBattleDamage.Param record) =>
        new()
        {
            unit = record.unit,
            skillId = record.skillId,
            pivot = record.pivot,
            DamageRang = record.DamageRang,
            DamageAoeRange = record.DamageAoeRange,
            SkillTarget = record.SkillTarget,
            TargetRelation = record.TargetRelation,
            damageDecay = (float)record.damageDecay,
            distanceDecay = record.distanceDecay,
            skillDamage = record.skillDamage,
            damageCoefficient = record.damageCoefficient,
            HurtMultipleCoefficient = record.HurtMultipleCoefficient,
            realDamageCoefficient = (float)record.realDamageCoefficient,
            realDamage = (float)record.realDamage,
            damageType = record.damageType,
            IsMustHit = record.IsMustHit,
            IsMustCritical = record.IsMustCritical,
            IsMustSlay = record.IsMustSlay,
            skillBasicParam = record.skillBasicParam,
        };
}
