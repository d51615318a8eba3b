namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A sound: one clip and how it plays. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Sound : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string PathData { get; init; } = "";

    public bool IsLoopData { get; init; }

    public float AudioVolumeData { get; init; }

    public bool IsBgmData { get; init; }

    public bool IsDuelData { get; init; }

    public bool IsDeathData { get; init; }

    public int UID => UIDData;
    public int ID => IDData;
    public string Path => PathData;
    public bool IsLoop => IsLoopData;
    public float AudioVolume => AudioVolumeData;
    public bool IsBgm => IsBgmData;
    public bool IsDuel => IsDuelData;
    public bool IsDeath => IsDeathData;
}
