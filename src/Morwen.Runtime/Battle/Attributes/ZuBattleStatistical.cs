namespace Morwen.Runtime.Battle.Attributes;

/// <summary>One statistics sample sent to the scripts; they may read and write every field.</summary>
public sealed class ZuBattleStatistical
{
    public long Cure;
    public long Damage;

    /// <summary>Net id of the unit the sample is about.</summary>
    public long Guid;
    public int SkillId;
    public long OriginSkillId;
    public long BearingDamage;
    public long BearingCure;
}
