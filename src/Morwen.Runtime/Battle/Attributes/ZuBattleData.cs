using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Battle.Attributes.AttributeRounding;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// Combat statistics of one attribute layer, one skill or one unit's effective values. A plain value: copies
/// carry every field, and the operators return new records.
/// </summary>
/// <remarks>Ratios and chances are in ten-thousandths; defences and attack damage are 64-bit.</remarks>
public struct ZuBattleData
{
    public ZuBattleDamgeType AttackType;
    public long PhysicalDefense;
    public long SpellDefense;

    /// <summary>Hit score of the dodge formula.</summary>
    public int HitScore;
    public int PhyDodgeScore;
    public int SpellDodgeScore;

    /// <summary>Critical chance, ten-thousandths.</summary>
    public int CriticalScore;

    /// <summary>Block chance, ten-thousandths.</summary>
    public int BlockScore;

    /// <summary>Extra damage of a critical hit, ten-thousandths.</summary>
    public int CriticalHurtMultiple;
    public int PhyResistCriticalScore;
    public int SpellResistCriticalScore;
    public int PhyResistCriticalHurtMultiple;
    public int SpellResistCriticalHurtMultiple;

    /// <summary>Carried and summed; no rule applies it.</summary>
    public float SlayRate;

    /// <summary>Carried and summed; no rule applies it.</summary>
    public float SlayMultiple;

    /// <summary>Set per hit; no rule reads it.</summary>
    public bool IsMustHit;
    public bool IsMustCritical;

    /// <summary>Set per hit; no rule reads it.</summary>
    public bool IsMustSlay;
    public long MinAttackDamage;

    /// <summary>The attack damage that damage and cure use.</summary>
    public long MaxAttackDamage;

    /// <summary>Carried and summed; the battle core does not apply it.</summary>
    public int HpReply;

    /// <summary>Mp regeneration ratio, ten-thousandths.</summary>
    public int MpReply;
    public int AttackSpeed;

    /// <summary>Outgoing damage bonus, ten-thousandths.</summary>
    public int AddAttackDamage;

    /// <summary>Incoming damage reduction, ten-thousandths.</summary>
    public int LowerAttackDamage;
    public int BallisticSpeed;

    /// <summary>Element-defence penetration, ten-thousandths.</summary>
    public int BiteResistant;

    /// <summary>Defence-ignore ratio, ten-thousandths.</summary>
    public int IgnoreDefense;

    /// <summary>Threshold of the element-subdue draw, ten-thousandths.</summary>
    public int ElementSubdue;

    /// <summary>Physical damage mitigation, ten-thousandths.</summary>
    public int PhyDmgMitigate;

    /// <summary>Bullets per volley.</summary>
    public int InitBallisticNum;

    /// <summary>Flat incoming damage reduction in hp.</summary>
    public int AddAtkDmgNum;

    /// <summary>Field-wise sum; the attack type and the three flags come from the left operand.</summary>
    public static ZuBattleData operator +(ZuBattleData a, ZuBattleData b)
    {
        var r = a;
        r.PhysicalDefense = a.PhysicalDefense + b.PhysicalDefense;
        r.SpellDefense = a.SpellDefense + b.SpellDefense;
        r.HitScore = a.HitScore + b.HitScore;
        r.PhyDodgeScore = a.PhyDodgeScore + b.PhyDodgeScore;
        r.SpellDodgeScore = a.SpellDodgeScore + b.SpellDodgeScore;
        r.CriticalScore = a.CriticalScore + b.CriticalScore;
        r.BlockScore = a.BlockScore + b.BlockScore;
        r.CriticalHurtMultiple = a.CriticalHurtMultiple + b.CriticalHurtMultiple;
        r.PhyResistCriticalScore = a.PhyResistCriticalScore + b.PhyResistCriticalScore;
        r.SpellResistCriticalScore = a.SpellResistCriticalScore + b.SpellResistCriticalScore;
        r.PhyResistCriticalHurtMultiple = a.PhyResistCriticalHurtMultiple + b.PhyResistCriticalHurtMultiple;
        r.SpellResistCriticalHurtMultiple = a.SpellResistCriticalHurtMultiple + b.SpellResistCriticalHurtMultiple;
        r.SlayRate = a.SlayRate + b.SlayRate;
        r.SlayMultiple = a.SlayMultiple + b.SlayMultiple;
        r.MinAttackDamage = a.MinAttackDamage + b.MinAttackDamage;
        r.MaxAttackDamage = a.MaxAttackDamage + b.MaxAttackDamage;
        r.HpReply = a.HpReply + b.HpReply;
        r.MpReply = a.MpReply + b.MpReply;
        r.AttackSpeed = a.AttackSpeed + b.AttackSpeed;
        r.AddAttackDamage = a.AddAttackDamage + b.AddAttackDamage;
        r.LowerAttackDamage = a.LowerAttackDamage + b.LowerAttackDamage;
        r.BallisticSpeed = a.BallisticSpeed + b.BallisticSpeed;
        r.BiteResistant = a.BiteResistant + b.BiteResistant;
        r.IgnoreDefense = a.IgnoreDefense + b.IgnoreDefense;
        r.ElementSubdue = a.ElementSubdue + b.ElementSubdue;
        r.PhyDmgMitigate = a.PhyDmgMitigate + b.PhyDmgMitigate;
        r.InitBallisticNum = a.InitBallisticNum + b.InitBallisticNum;
        r.AddAtkDmgNum = a.AddAtkDmgNum + b.AddAtkDmgNum;
        return r;
    }

    /// <summary>Adds the hit-score and mp-regeneration extensions; the other extensions act elsewhere.</summary>
    public static ZuBattleData operator +(ZuBattleData a, NetExtendAttribute e)
    {
        var r = a;
        r.HitScore = a.HitScore + e.ExtendHitScore;
        r.MpReply = a.MpReply + e.ExtendMpReply;
        return r;
    }

    /// <summary>
    /// Raises by ratios: each scaled field times +r of its modifier, 32-bit fields rounded up in single
    /// precision, the four 64-bit fields truncated in double precision. Penetrations, mitigation, bullet counts
    /// and flags pass through.
    /// </summary>
    public static ZuBattleData operator *(ZuBattleData a, NetAlterAttributeCoefficient c)
    {
        var r = a;
        r.PhysicalDefense = RaiseTruncate(a.PhysicalDefense, c.AlterPhyDefense);
        r.SpellDefense = RaiseTruncate(a.SpellDefense, c.AlterMagDefense);
        r.MinAttackDamage = RaiseTruncate(a.MinAttackDamage, c.AlterMinAttack);
        r.MaxAttackDamage = RaiseTruncate(a.MaxAttackDamage, c.AlterMaxAttack);
        r.HitScore = RaiseUp(a.HitScore, c.AlterHitScore);
        r.PhyDodgeScore = RaiseUp(a.PhyDodgeScore, c.AlterPhyDodgeScore);
        r.SpellDodgeScore = RaiseUp(a.SpellDodgeScore, c.AlterMagDodgeScore);
        r.CriticalScore = RaiseUp(a.CriticalScore, c.AlterCriticalScore);
        r.BlockScore = RaiseUp(a.BlockScore, c.AlterBlockScore);
        r.CriticalHurtMultiple = RaiseUp(a.CriticalHurtMultiple, c.AlterCriticalHurtMultiple);
        r.PhyResistCriticalScore = RaiseUp(a.PhyResistCriticalScore, c.AlterResistCriticalScore);
        r.SpellResistCriticalScore = RaiseUp(a.SpellResistCriticalScore, c.AlterResistCriticalScore);
        r.PhyResistCriticalHurtMultiple = RaiseUp(a.PhyResistCriticalHurtMultiple, c.AlterResistCriticalHurtMultiple);
        r.SpellResistCriticalHurtMultiple = RaiseUp(
            a.SpellResistCriticalHurtMultiple,
            c.AlterResistCriticalHurtMultiple
        );
        r.HpReply = RaiseUp(a.HpReply, c.AlterHpReply);
        r.MpReply = RaiseUp(a.MpReply, c.AlterMpReply);
        r.AttackSpeed = RaiseUp(a.AttackSpeed, c.AlterAttackSpeed);
        r.AddAttackDamage = RaiseUp(a.AddAttackDamage, c.AlterAddAttackDamage);
        r.LowerAttackDamage = RaiseUp(a.LowerAttackDamage, c.AlterLowerAttackDamage);
        r.BallisticSpeed = RaiseUp(a.BallisticSpeed, c.AlterBallisticSpeed);
        return r;
    }

    /// <summary>
    /// Lowers by ratios: the same fields times max(1 - r / 10000, 0) in single precision, so a ratio of 10000 or
    /// more gives 0. 32-bit fields round up; physical defence and attack damage are formed in single precision
    /// and truncated, spell defence in double precision and truncated.
    /// </summary>
    public static ZuBattleData operator -(ZuBattleData a, NetAlterAttributeCoefficient c)
    {
        var r = a;
        r.PhysicalDefense = ScaleTruncateSingle(a.PhysicalDefense, LowerFactor(c.AlterPhyDefense));
        r.SpellDefense = (long)(a.SpellDefense * (double)LowerFactor(c.AlterMagDefense));
        r.MinAttackDamage = ScaleTruncateSingle(a.MinAttackDamage, LowerFactor(c.AlterMinAttack));
        r.MaxAttackDamage = ScaleTruncateSingle(a.MaxAttackDamage, LowerFactor(c.AlterMaxAttack));
        r.HitScore = ScaleUp(a.HitScore, LowerFactor(c.AlterHitScore));
        r.PhyDodgeScore = ScaleUp(a.PhyDodgeScore, LowerFactor(c.AlterPhyDodgeScore));
        r.SpellDodgeScore = ScaleUp(a.SpellDodgeScore, LowerFactor(c.AlterMagDodgeScore));
        r.CriticalScore = ScaleUp(a.CriticalScore, LowerFactor(c.AlterCriticalScore));
        r.BlockScore = ScaleUp(a.BlockScore, LowerFactor(c.AlterBlockScore));
        r.CriticalHurtMultiple = ScaleUp(a.CriticalHurtMultiple, LowerFactor(c.AlterCriticalHurtMultiple));
        var resistCritical = LowerFactor(c.AlterResistCriticalScore);
        r.PhyResistCriticalScore = ScaleUp(a.PhyResistCriticalScore, resistCritical);
        r.SpellResistCriticalScore = ScaleUp(a.SpellResistCriticalScore, resistCritical);
        var resistMultiple = LowerFactor(c.AlterResistCriticalHurtMultiple);
        r.PhyResistCriticalHurtMultiple = ScaleUp(a.PhyResistCriticalHurtMultiple, resistMultiple);
        r.SpellResistCriticalHurtMultiple = ScaleUp(a.SpellResistCriticalHurtMultiple, resistMultiple);
        r.HpReply = ScaleUp(a.HpReply, LowerFactor(c.AlterHpReply));
        r.MpReply = ScaleUp(a.MpReply, LowerFactor(c.AlterMpReply));
        r.AttackSpeed = ScaleUp(a.AttackSpeed, LowerFactor(c.AlterAttackSpeed));
        r.AddAttackDamage = ScaleUp(a.AddAttackDamage, LowerFactor(c.AlterAddAttackDamage));
        r.LowerAttackDamage = ScaleUp(a.LowerAttackDamage, LowerFactor(c.AlterLowerAttackDamage));
        r.BallisticSpeed = ScaleUp(a.BallisticSpeed, LowerFactor(c.AlterBallisticSpeed));
        return r;
    }
}
