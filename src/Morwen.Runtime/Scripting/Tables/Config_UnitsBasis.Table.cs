namespace Morwen.Runtime.Scripting.Tables;

// The class-wide table of unitsbasis rows, loaded on first use and emptied by the table reset.
public sealed partial class Config_UnitsBasis
{
    /// <summary>Expected row count, so that filling the map does not rehash.</summary>
    public const int InitialCapacity = 104;

    private static readonly ConfigTable<Config_UnitsBasis> table = new(
        nameof(Config_UnitsBasis),
        InitialCapacity,
        static row => row.UIDData
    );

    /// <summary>Asset names whose rows make up the table.</summary>
    public static string[] SerializerPath => table.SerializerPath;

    /// <summary>The table's map, keyed by UID; the first access of an empty table loads it.</summary>
    public static Map<long, Config_UnitsBasis> Datas => table.Datas;

    public static Map<long, Config_UnitsBasis> mDatas => table.Rows;

    public static Config_UnitsBasis? GetData(long id) => table.GetData(id);

    public static void SetData(Config_UnitsBasis data) => table.SetData(data);

    public static void CleanData() => table.CleanData();
}
