namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Ratio modifiers of a <see cref="ZuBattleData"/>, all in ten-thousandths.</summary>
public struct NetAlterAttributeCoefficient
{
    /// <summary>Also scales max hp.</summary>
    public int AlterMaxHp;

    /// <summary>Carried for effects and the id operations.</summary>
    public int AlterShieldHp;
    public int AlterMaxAttack;
    public int AlterMinAttack;
    public int AlterMagDefense;
    public int AlterPhyDefense;
    public int AlterHitScore;
    public int AlterPhyDodgeScore;
    public int AlterMagDodgeScore;
    public int AlterCriticalScore;
    public int AlterResistCriticalScore;
    public int AlterCriticalHurtMultiple;

    /// <summary>Also scales max mp.</summary>
    public int AlterAddMpLimit;
    public int AlterHpReply;
    public int AlterMpReply;
    public int AlterAttackSpeed;
    public int AlterResistCriticalHurtMultiple;
    public int AlterAddAttackDamage;
    public int AlterLowerAttackDamage;
    public int AlterBallisticSpeed;
    public int AlterBlockScore;

    /// <summary>Carried for effects and the id operations.</summary>
    public int AlterRealMaxMpRatio;
    public int AlterAddGunDmgRatio;
    public int AlterAddBallisticDmgRatio;

    /// <summary>
    /// Field-wise sum, and both attack ratios also take the summed gun and ballistic ratios.
    /// </summary>
    /// <remarks>
    /// Balance rests on this: in a chain a + b + c the gun and ballistic ratios of a and b are folded into the
    /// attack ratios again at the second addition.
    /// </remarks>
    public static NetAlterAttributeCoefficient operator +(
        NetAlterAttributeCoefficient a,
        NetAlterAttributeCoefficient b
    )
    {
        var gun = a.AlterAddGunDmgRatio + b.AlterAddGunDmgRatio;
        var ballistic = a.AlterAddBallisticDmgRatio + b.AlterAddBallisticDmgRatio;
        var folded = gun + ballistic;
        return new NetAlterAttributeCoefficient
        {
            AlterMaxHp = a.AlterMaxHp + b.AlterMaxHp,
            AlterShieldHp = a.AlterShieldHp + b.AlterShieldHp,
            AlterMaxAttack = a.AlterMaxAttack + b.AlterMaxAttack + folded,
            AlterMinAttack = a.AlterMinAttack + b.AlterMinAttack + folded,
            AlterMagDefense = a.AlterMagDefense + b.AlterMagDefense,
            AlterPhyDefense = a.AlterPhyDefense + b.AlterPhyDefense,
            AlterHitScore = a.AlterHitScore + b.AlterHitScore,
            AlterPhyDodgeScore = a.AlterPhyDodgeScore + b.AlterPhyDodgeScore,
            AlterMagDodgeScore = a.AlterMagDodgeScore + b.AlterMagDodgeScore,
            AlterCriticalScore = a.AlterCriticalScore + b.AlterCriticalScore,
            AlterResistCriticalScore = a.AlterResistCriticalScore + b.AlterResistCriticalScore,
            AlterCriticalHurtMultiple = a.AlterCriticalHurtMultiple + b.AlterCriticalHurtMultiple,
            AlterAddMpLimit = a.AlterAddMpLimit + b.AlterAddMpLimit,
            AlterHpReply = a.AlterHpReply + b.AlterHpReply,
            AlterMpReply = a.AlterMpReply + b.AlterMpReply,
            AlterAttackSpeed = a.AlterAttackSpeed + b.AlterAttackSpeed,
            AlterResistCriticalHurtMultiple = a.AlterResistCriticalHurtMultiple + b.AlterResistCriticalHurtMultiple,
            AlterAddAttackDamage = a.AlterAddAttackDamage + b.AlterAddAttackDamage,
            AlterLowerAttackDamage = a.AlterLowerAttackDamage + b.AlterLowerAttackDamage,
            AlterBallisticSpeed = a.AlterBallisticSpeed + b.AlterBallisticSpeed,
            AlterBlockScore = a.AlterBlockScore + b.AlterBlockScore,
            AlterRealMaxMpRatio = a.AlterRealMaxMpRatio + b.AlterRealMaxMpRatio,
            AlterAddGunDmgRatio = gun,
            AlterAddBallisticDmgRatio = ballistic,
        };
    }

    /// <summary>The attack extension raises both attack ratios and the dodge extension both dodge ratios.</summary>
    public static NetAlterAttributeCoefficient operator +(NetAlterAttributeCoefficient a, NetExtendAttribute e)
    {
        var r = a;
        r.AlterMaxAttack = a.AlterMaxAttack + e.ExtendPyhAttack;
        r.AlterMinAttack = a.AlterMinAttack + e.ExtendPyhAttack;
        r.AlterPhyDodgeScore = a.AlterPhyDodgeScore + e.ExtendDodgeScore;
        r.AlterMagDodgeScore = a.AlterMagDodgeScore + e.ExtendDodgeScore;
        return r;
    }
}
