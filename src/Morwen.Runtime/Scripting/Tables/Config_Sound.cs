namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A sound: one clip and how it plays. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Sound : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    /// <summary>Asset path of the clip.</summary>
    public string PathData { get; init; } = "";

    public bool IsLoopData { get; init; }

    /// <summary>The sound's own volume factor 0..1, multiplied by the music or sound-effect volume setting.</summary>
    public float AudioVolumeData { get; init; }

    /// <summary>Background music (music volume and switch) rather than a sound effect.</summary>
    public bool IsBgmData { get; init; }

    /// <summary>Battle-scoped: the clip is released with the battle's assets.</summary>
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
