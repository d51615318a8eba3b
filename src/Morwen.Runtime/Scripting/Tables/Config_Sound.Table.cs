namespace Morwen.Runtime.Scripting.Tables;

// The class-wide table of sound rows, loaded on first use and emptied by the table reset.
public sealed partial class Config_Sound
{
    /// <summary>Expected row count, so that filling the map does not rehash.</summary>
    public const int InitialCapacity = 34;

    private static readonly ConfigTable<Config_Sound> table = new(
        nameof(Config_Sound),
        InitialCapacity,
        static row => row.UIDData
    );

    /// <summary>Asset names whose rows make up the table.</summary>
    public static string[] SerializerPath => table.SerializerPath;

    /// <summary>The table's map, keyed by UID; the first access of an empty table loads it.</summary>
    public static Map<long, Config_Sound> Datas => table.Datas;

    public static Map<long, Config_Sound> mDatas => table.Rows;

    public static Config_Sound? GetData(long id) => table.GetData(id);

    public static void SetData(Config_Sound data) => table.SetData(data);

    public static void CleanData() => table.CleanData();
}
