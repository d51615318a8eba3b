using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Damage;

/// <summary>The damage input that a skill or magic effect builds and a bullet carries; copied as a value.</summary>
public struct NetCombatBasicParam
{
    /// <summary>Attacker: the unit whose skill or effect made the record.</summary>
    public NetUnit? unit;

    /// <summary>Skill id; 0 for records made by magic effects.</summary>
    public int skillId;

    /// <summary>Offset of the skill's origin.</summary>
    public Vector3 pivot;

    /// <summary>Skill range in world units.</summary>
    public float DamageRang;
    public Config_UnitsSkillBasis.ClassAoeRange? DamageAoeRange;
    public ZuTargetType SkillTarget;
    public ZuRelationType TargetRelation;

    /// <summary>Overall damage factor; the skill's coefficient, which bullets and effects may replace.</summary>
    public float damageDecay;

    /// <summary>Carried; the resolution does not apply it.</summary>
    public float distanceDecay;

    /// <summary>Flat skill damage; carried, the resolution does not apply it.</summary>
    public long skillDamage;

    /// <summary>Carried; the resolution applies <see cref="damageDecay"/>.</summary>
    public float damageCoefficient;

    /// <summary>Carried; the resolution does not apply it.</summary>
    public float HurtMultipleCoefficient;

    /// <summary>True-damage share of the computed damage.</summary>
    public float realDamageCoefficient;

    /// <summary>Flat true damage.</summary>
    public float realDamage;
    public ZuBattleDamgeType damageType;
    public bool IsMustHit;
    public bool IsMustCritical;
    public bool IsMustSlay;
    public NetSkillBasicParam skillBasicParam;
}
