namespace Morwen.Runtime.Scripting.Tables;

// The class-wide table of bullet rows, loaded on first use and emptied by the table reset.
public sealed partial class Config_Bullet
{
    /// <summary>Expected row count, so that filling the map does not rehash.</summary>
    public const int InitialCapacity = 128;

    private static readonly ConfigTable<Config_Bullet> table = new(
        nameof(Config_Bullet),
        InitialCapacity,
        static row => row.UIDData
    );

    /// <summary>Asset names whose rows make up the table.</summary>
    public static string[] SerializerPath => table.SerializerPath;

    /// <summary>The table's map, keyed by UID; the first access of an empty table loads it.</summary>
    public static Map<long, Config_Bullet> Datas => table.Datas;

    public static Map<long, Config_Bullet> mDatas => table.Rows;

    public static Config_Bullet? GetData(long id) => table.GetData(id);

    public static void SetData(Config_Bullet data) => table.SetData(data);

    public static void CleanData() => table.CleanData();
}
