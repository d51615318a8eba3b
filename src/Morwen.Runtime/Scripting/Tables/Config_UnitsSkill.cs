namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A skill as one model casts it: slot, timing, target rules and expression. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_UnitsSkill : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string SkillNameData { get; init; } = "";

    public ZuSkillSlotType SlotTypeData { get; init; }

    public string TriggerData { get; init; } = "";

    /// <summary>Model resource id this row belongs to; 0 = any model.</summary>
    public int ResIdData { get; init; }

    /// <summary>UID of the row this one replaces for model ResId.</summary>
    [RowsOf(typeof(Config_UnitsSkill))]
    public int BasicIdData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int BulletIdData { get; init; }

    public ZuSkillAttackType AttackTypeData { get; init; }

    /// <summary>Milliseconds from the start of a cast to the release.</summary>
    public int FreeDelayData { get; init; }

    /// <summary>Milliseconds; base of the release delay when above 0.</summary>
    public int BeforeDelayData { get; init; }

    /// <summary>Milliseconds the cast lasts after the release.</summary>
    public int DurationData { get; init; }

    /// <summary>Milliseconds; above 0 repeats the release.</summary>
    public int FreeIntervalData { get; init; }

    public ZuBattleDamgeType DamageTypeData { get; init; }

    public bool IsLockTargetData { get; init; }

    public bool IsTargetData { get; init; }

    public bool IsReleaseData { get; init; }

    public bool IsContinueConjureData { get; init; }

    public ClassReleaseTarget ReleaseTargetData { get; init; } = new();

    [RowsOf(typeof(Config_UnitsSkill))]
    public int NextSkillData { get; init; }

    /// <summary>Milliseconds; has no effect, as skills are never given a binding time.</summary>
    public int OutTimeData { get; init; }

    public bool IsExtraSlotData { get; init; }

    [RowsOf(typeof(Config_Expression))]
    public long ExpressionData { get; init; }

    /// <summary>Milliseconds; above 0 ends the cast this long after its start.</summary>
    public int BackDurationData { get; init; }

    public int UID => UIDData;
    public int ID => IDData;
    public string SkillName => SkillNameData;
    public ZuSkillSlotType SlotType => SlotTypeData;
    public string Trigger => TriggerData;
    public int ResId => ResIdData;
    public int BasicId => BasicIdData;
    public int BulletId => BulletIdData;
    public ZuSkillAttackType AttackType => AttackTypeData;
    public int FreeDelay => FreeDelayData;
    public int BeforeDelay => BeforeDelayData;
    public int Duration => DurationData;
    public int FreeInterval => FreeIntervalData;
    public ZuBattleDamgeType DamageType => DamageTypeData;
    public bool IsLockTarget => IsLockTargetData;
    public bool IsTarget => IsTargetData;
    public bool IsRelease => IsReleaseData;
    public bool IsContinueConjure => IsContinueConjureData;
    public ClassReleaseTarget ReleaseTarget => ReleaseTargetData;
    public int NextSkill => NextSkillData;
    public int OutTime => OutTimeData;
    public bool IsExtraSlot => IsExtraSlotData;
    public long Expression => ExpressionData;
    public int BackDuration => BackDurationData;

    public sealed class ClassReleaseTarget
    {
        public ZuTargetType SkillTargetData { get; init; }

        public ZuRelationType TargetRelationData { get; init; }

        public ZuTargetType SkillTarget => SkillTargetData;
        public ZuRelationType TargetRelation => TargetRelationData;
    }
}
