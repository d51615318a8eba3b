namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A bullet: its object, flight, spawned bullets and damage rules. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Bullet : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string BulletNameData { get; init; } = "";

    public int ResIdData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int BasicIdData { get; init; }

    public string SlotData { get; init; } = "";

    public bool PushSlotData { get; init; }

    public string BulletPathData { get; init; } = "";

    public string BallisticData { get; init; } = "";

    /// <summary>Flight speed before modifiers, world units a second.</summary>
    public float SpeedData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int MakerBulletStartData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int MakerBulletHitData { get; init; }

    [RowsOf(typeof(Config_Bullet))]
    public int MakerBulletEndData { get; init; }

    public bool NoDamageData { get; init; }

    public ZuBulletType TypeData { get; init; }

    public bool BattleMutexData { get; init; }

    public bool RecoveryData { get; init; }

    /// <summary>Milliseconds; above 0 stops damage this long after the start.</summary>
    public int NoDamageTimeData { get; init; }

    /// <summary>Milliseconds after the start before the ballistic kind activates.</summary>
    public int DelayData { get; init; }

    /// <summary>Life time in milliseconds before modifiers; above 0 ends the bullet after it.</summary>
    public int SurviveData { get; init; }

    [RowsOf(typeof(Config_Expression))]
    public long BulletExpressionData { get; init; }

    [RowsOf(typeof(Config_Expression))]
    public long ExpressionData { get; init; }

    public bool DeadDisappearData { get; init; }

    /// <summary>Piercing budget: each hit takes 10; 0 or below means the first hit spends the bullet.</summary>
    public int DecayValueData { get; init; }

    public ClassExtra ExtraData { get; init; } = new();

    public int UID => UIDData;
    public int ID => IDData;
    public string BulletName => BulletNameData;
    public int ResId => ResIdData;
    public int BasicId => BasicIdData;
    public string Slot => SlotData;
    public bool PushSlot => PushSlotData;
    public string BulletPath => BulletPathData;
    public string Ballistic => BallisticData;
    public float Speed => SpeedData;
    public int MakerBulletStart => MakerBulletStartData;
    public int MakerBulletHit => MakerBulletHitData;
    public int MakerBulletEnd => MakerBulletEndData;
    public bool NoDamage => NoDamageData;
    public ZuBulletType Type => TypeData;
    public bool BattleMutex => BattleMutexData;
    public bool Recovery => RecoveryData;
    public int NoDamageTime => NoDamageTimeData;
    public int Delay => DelayData;
    public int Survive => SurviveData;
    public long BulletExpression => BulletExpressionData;
    public long Expression => ExpressionData;
    public bool DeadDisappear => DeadDisappearData;
    public int DecayValue => DecayValueData;
    public ClassExtra Extra => ExtraData;

    public sealed class ClassExtra
    {
        public int Param1Data { get; init; }

        public int Param2Data { get; init; }

        public int Param3Data { get; init; }

        public int Param1 => Param1Data;
        public int Param2 => Param2Data;
        public int Param3 => Param3Data;
    }
}
