namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A skill's basic values: range, damage, cost, cooldown and buffs. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_UnitsSkillBasis : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string SkillNameData { get; init; } = "";

    [RowsOf(typeof(Config_UnitsSkill))]
    public int SkillIdData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int BulletIdData { get; init; }

    /// <summary>Cast range in thousandths of a world unit.</summary>
    public int SkillRangeData { get; init; }

    public int SkillDamageData { get; init; }

    /// <summary>Mp cost; 0 or below costs nothing.</summary>
    public int SkillConsumeData { get; init; }

    /// <summary>Cooldown in milliseconds.</summary>
    public int SkillCdData { get; init; }

    /// <summary>Buffs on the caster while the skill is cast.</summary>
    [RowsOf(typeof(Config_Buff))]
    public long[] BuffData { get; init; } = [];

    /// <summary>Buffs added to units the skill's bullets hit.</summary>
    [RowsOf(typeof(Config_Buff))]
    public long[] HitBuffData { get; init; } = [];

    public ClassAoeRange AoeRangeData { get; init; } = new();

    public int UID => UIDData;
    public int ID => IDData;
    public string SkillName => SkillNameData;
    public int SkillId => SkillIdData;
    public int BulletId => BulletIdData;
    public int SkillRange => SkillRangeData;
    public int SkillDamage => SkillDamageData;
    public int SkillConsume => SkillConsumeData;
    public int SkillCd => SkillCdData;
    public long[] Buff => BuffData;
    public long[] HitBuff => HitBuffData;
    public ClassAoeRange AoeRange => AoeRangeData;

    public sealed class ClassAoeRange
    {
        public float RadiiData { get; init; }

        public float AngleData { get; init; }

        public float LengthData { get; init; }

        public float BreadthData { get; init; }

        public float Radii => RadiiData;
        public float Angle => AngleData;
        public float Length => LengthData;
        public float Breadth => BreadthData;
    }
}
