namespace Morwen.Runtime.Battle.Damage;

/// <summary>The field of a statistics sample that its amount goes into.</summary>
public enum ZuStatisticalType
{
    Cure = 0,
    Damage = 1,
    BearingCure = 2,
    BearingDamage = 3,
}
