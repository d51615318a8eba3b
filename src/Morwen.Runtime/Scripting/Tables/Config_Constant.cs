namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A game constant, keyed by its constant id. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Constant : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public int ValueData { get; init; }

    public int UID => UIDData;
    public int ID => IDData;
    public int Value => ValueData;
}
