namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A magic effect created by a buff, with its kind and parameters. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name. Native code never changes a row; scripts may change the
/// five parameters of a loaded row, which lasts until the tables are reset.</summary>
public sealed partial class Config_Magic : NetBaseDataReader
{
    /// <summary>Row key; 64-bit.</summary>
    public long UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public int LvData { get; init; }

    public string NameData { get; init; } = "";

    /// <summary>Repeat interval in milliseconds; below 0 runs once.</summary>
    public int IntervalData { get; init; }

    /// <summary>Milliseconds the repetition lasts.</summary>
    public int DurationData { get; init; }

    public ClassAttribute AttributeData { get; init; } = new();

    public string ActionData { get; init; } = "";

    /// <summary>Milliseconds; above 0 activates once after this delay.</summary>
    public int DelayData { get; init; }

    public bool ActiveCleanData { get; init; }

    public bool StrikeCleanData { get; init; }

    public long UID => UIDData;
    public int ID => IDData;
    public int Lv => LvData;
    public string Name => NameData;
    public int Interval => IntervalData;
    public int Duration => DurationData;
    public ClassAttribute Attribute => AttributeData;
    public string Action => ActionData;
    public int Delay => DelayData;
    public bool ActiveClean => ActiveCleanData;
    public bool StrikeClean => StrikeCleanData;

    public sealed class ClassAttribute
    {
        public ZuMagicAttributeType AttributeTypeData { get; init; }

        public long AttributeValueData { get; set; }

        public long MaxAttributeData { get; set; }

        public long Param3Data { get; set; }

        public long Param4Data { get; set; }

        public long Param5Data { get; set; }

        public ZuMagicAttributeType AttributeType => AttributeTypeData;
        public long AttributeValue => AttributeValueData;
        public long MaxAttribute => MaxAttributeData;
        public long Param3 => Param3Data;
        public long Param4 => Param4Data;
        public long Param5 => Param5Data;
    }
}
