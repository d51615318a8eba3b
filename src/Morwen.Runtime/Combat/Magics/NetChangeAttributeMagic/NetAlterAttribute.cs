namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Amounts a magic has applied and takes back on exit. <see cref="AlterComNum"/> and
/// <see cref="AlterComLongNum"/> are the general-purpose amounts; every other field keeps the amount of the
/// attribute it names.
/// </summary>
public struct NetAlterAttribute
{
    public int AlterComNum;
    public long AlterMaxHp;
    public long AlterAttack;
    public long AlterShieldHp;
    public long AlterDefense;
    public float AlterSpeed;
    public int AlterHitScore;
    public long AlterEndDecay;
    public int AlterInvincible;
    public int AlterDodgeScore;
    public long AlterComLongNum;
    public int AlterIgnoreDamage;
    public float AlterDamageDecay;
    public int AlterCriticalScore;
    public int AlterCriticalHurtMultiple;
    public int AlterAddMpLimit;
    public int AlterHpReply;
    public int AlterMpReply;
    public int AlterInsideExp;
    public int AlterAttackSpeed;
    public int AlterAttackInterval;
    public int AlterAddAttackDamage;
    public int AlterLowerAttackDamage;
}
