using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Damage;

public static partial class NetBattleDamage
{
    /// <summary>
    /// The parameter block of one hit or heal: filled from a <see cref="NetCombatBasicParam"/>, adjusted by
    /// listeners during the hit, then read by the resolution.
    /// </summary>
    public sealed class Param
    {
        public NetUnit? unit;
        public NetUnit? beUnit;
        public int skillId;
        public Vector3 pivot;
        public float DamageRang;
        public Config_UnitsSkillBasis.ClassAoeRange? DamageAoeRange;
        public ZuTargetType SkillTarget;
        public ZuRelationType TargetRelation;
        public double damageDecay = 1.0;
        public float distanceDecay = 1;
        public long skillDamage;
        public float damageCoefficient;
        public float HurtMultipleCoefficient = 1;
        public double realDamageCoefficient;
        public double realDamage;
        public ZuBattleDamgeType damageType;
        public bool IsMustHit;
        public bool IsMustCritical;
        public bool IsMustSlay;
        public NetSkillBasicParam skillBasicParam;

        /// <summary>Back to the start of a hit; the defender, origin, shape, targets and type are kept.</summary>
        public void OnRestValue()
        {
            unit = null;
            skillId = 0;
            skillDamage = 0;
            DamageRang = 0;
            IsMustHit = false;
            IsMustCritical = false;
            IsMustSlay = false;
            realDamageCoefficient = 0;
            realDamage = 0;
            damageDecay = 1;
            distanceDecay = 1;
            damageCoefficient = 1;
            HurtMultipleCoefficient = 1;
            skillBasicParam = default;
        }

        /// <summary>Resets, then takes the input; its true damage and must-critical and must-slay flags are not taken.</summary>
        public void OnSettingCombatBasic(in NetCombatBasicParam source)
        {
            OnRestValue();
            unit = source.unit;
            pivot = source.pivot;
            skillId = source.skillId;
            IsMustHit = source.IsMustHit;
            DamageRang = source.DamageRang;
            damageType = source.damageType;
            skillDamage = source.skillDamage;
            damageDecay = source.damageDecay;
            SkillTarget = source.SkillTarget;
            distanceDecay = source.distanceDecay;
            TargetRelation = source.TargetRelation;
            DamageAoeRange = source.DamageAoeRange;
            skillBasicParam = source.skillBasicParam;
            damageCoefficient = source.damageCoefficient;
            realDamageCoefficient = source.realDamageCoefficient;
            HurtMultipleCoefficient = source.HurtMultipleCoefficient;
        }

        /// <summary>Copies every field of <paramref name="from"/>; saves and restores the block around a nested hit.</summary>
        public void CopyFrom(Param from)
        {
            unit = from.unit;
            beUnit = from.beUnit;
            skillId = from.skillId;
            pivot = from.pivot;
            DamageRang = from.DamageRang;
            DamageAoeRange = from.DamageAoeRange;
            SkillTarget = from.SkillTarget;
            TargetRelation = from.TargetRelation;
            damageDecay = from.damageDecay;
            distanceDecay = from.distanceDecay;
            skillDamage = from.skillDamage;
            damageCoefficient = from.damageCoefficient;
            HurtMultipleCoefficient = from.HurtMultipleCoefficient;
            realDamageCoefficient = from.realDamageCoefficient;
            realDamage = from.realDamage;
            damageType = from.damageType;
            IsMustHit = from.IsMustHit;
            IsMustCritical = from.IsMustCritical;
            IsMustSlay = from.IsMustSlay;
            skillBasicParam = from.skillBasicParam;
        }
    }
}
