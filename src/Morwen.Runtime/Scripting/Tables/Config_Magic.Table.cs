namespace Morwen.Runtime.Scripting.Tables;

// The class-wide table of magic rows, loaded on first use and emptied by the table reset.
public sealed partial class Config_Magic
{
    /// <summary>Expected row count, so that filling the map does not rehash.</summary>
    public const int InitialCapacity = 1497;

    private static readonly ConfigTable<Config_Magic> table = new(
        nameof(Config_Magic),
        InitialCapacity,
        static row => row.UIDData
    );

    /// <summary>Asset names whose rows make up the table.</summary>
    public static string[] SerializerPath => table.SerializerPath;

    /// <summary>The table's map, keyed by UID; the first access of an empty table loads it.</summary>
    public static Map<long, Config_Magic> Datas => table.Datas;

    public static Map<long, Config_Magic> mDatas => table.Rows;

    public static Config_Magic? GetData(long id) => table.GetData(id);

    public static void SetData(Config_Magic data) => table.SetData(data);

    public static void CleanData() => table.CleanData();
}
