namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A buff: what it creates when it strikes, how it stacks and what removes it. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Buff : NetBaseDataReader
{
    /// <summary>Row key; 64-bit.</summary>
    public long UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public int LvData { get; init; }

    public string NameData { get; init; } = "";

    /// <summary>Group of related buffs (above 0), for mutual exclusion, floor counting and refresh.</summary>
    public int GroupData { get; init; }

    public string DesData { get; init; } = "";

    public ZuBuffType BuffTypeData { get; init; }

    /// <summary>Milliseconds before the buff strikes.</summary>
    public int DelayData { get; init; }

    /// <summary>Milliseconds the buff lasts.</summary>
    public int DurationData { get; init; }

    public bool IsGuideData { get; init; }

    public bool IsHorseGuideData { get; init; }

    [RowsOf(typeof(Config_Magic))]
    public long[] MagicData { get; init; } = [];

    [RowsOf(typeof(Config_Expression))]
    public int ExpressionData { get; init; }

    /// <summary>Chance to strike, in ten-thousandths.</summary>
    public int ProbabilityData { get; init; }

    public NetGainBuffType GainTypeData { get; init; }

    public ZuDeBuffType DeBuffData { get; init; }

    public ClassRemoveRules RemoveRulesData { get; init; } = new();

    public int SuperpositionCountData { get; init; }

    /// <summary>Refused while an active buff has this id or group; 0 or below = none.</summary>
    public int MutexBuffData { get; init; }

    public bool ShareSuperpositionData { get; init; }

    /// <summary>Buff added when the floors reach SuperpositionCount.</summary>
    [RowsOf(typeof(Config_Buff))]
    public long SuperpositionTriggerData { get; init; }

    public bool ExpressionCoverData { get; init; }

    public bool DeathGivePlayerData { get; init; }

    /// <summary>Icon id; only buffs with an icon above 0 are reported to scripts.</summary>
    public int IconData { get; init; }

    public long UID => UIDData;
    public int ID => IDData;
    public int Lv => LvData;
    public string Name => NameData;
    public int Group => GroupData;
    public string Des => DesData;
    public ZuBuffType BuffType => BuffTypeData;
    public int Delay => DelayData;
    public int Duration => DurationData;
    public bool IsGuide => IsGuideData;
    public bool IsHorseGuide => IsHorseGuideData;
    public long[] Magic => MagicData;
    public int Expression => ExpressionData;
    public int Probability => ProbabilityData;
    public NetGainBuffType GainType => GainTypeData;
    public ZuDeBuffType DeBuff => DeBuffData;
    public ClassRemoveRules RemoveRules => RemoveRulesData;
    public int SuperpositionCount => SuperpositionCountData;
    public int MutexBuff => MutexBuffData;
    public bool ShareSuperposition => ShareSuperpositionData;
    public long SuperpositionTrigger => SuperpositionTriggerData;
    public bool ExpressionCover => ExpressionCoverData;
    public bool DeathGivePlayer => DeathGivePlayerData;
    public int Icon => IconData;

    public sealed class ClassRemoveRules
    {
        public bool DieData { get; init; }

        public bool DoHitData { get; init; }

        public bool VertigoData { get; init; }

        public bool PurificationData { get; init; }

        public bool UseSkillData { get; init; }

        public bool UseItemData { get; init; }

        public bool DoAttackData { get; init; }

        public bool ExitAttackData { get; init; }

        public bool IgnoreDamageData { get; init; }

        public bool Die => DieData;
        public bool DoHit => DoHitData;
        public bool Vertigo => VertigoData;
        public bool Purification => PurificationData;
        public bool UseSkill => UseSkillData;
        public bool UseItem => UseItemData;
        public bool DoAttack => DoAttackData;
        public bool ExitAttack => ExitAttackData;
        public bool IgnoreDamage => IgnoreDamageData;
    }
}
