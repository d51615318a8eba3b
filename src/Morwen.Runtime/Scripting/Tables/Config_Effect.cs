namespace Morwen.Runtime.Scripting.Tables;

/// <summary>An effect object, keyed by the effect pool's id. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Effect : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string EffectNameData { get; init; } = "";

    /// <summary>Asset path of the effect object.</summary>
    public string PathData { get; init; } = "";

    /// <summary>Battle-scoped: the asset is released with the battle's assets.</summary>
    public bool IsDuelData { get; init; }

    public int UID => UIDData;
    public int ID => IDData;
    public string EffectName => EffectNameData;
    public string Path => PathData;
    public bool IsDuel => IsDuelData;
}
