namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// A row of the sound table: one clip and how it plays. Each field is stored as its <c>…Data</c> value and
/// read through the property of its own name; rows are built once and never changed by native code.
/// </summary>
public sealed class Config_Sound
{
    /// <summary>Sound id, the key of the sound pool.</summary>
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

    public int UID => UIDData;
    public int ID => IDData;
    public string Path => PathData;
    public bool IsLoop => IsLoopData;
    public float AudioVolume => AudioVolumeData;
    public bool IsBgm => IsBgmData;
}
