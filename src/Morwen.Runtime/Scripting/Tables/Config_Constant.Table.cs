namespace Morwen.Runtime.Scripting.Tables;

// The class-wide table of constant rows, loaded on first use and emptied by the table reset.
public sealed partial class Config_Constant
{
    /// <summary>Expected row count, so that filling the map does not rehash.</summary>
    public const int InitialCapacity = 26;

    private static readonly ConfigTable<Config_Constant> table = new(
        nameof(Config_Constant),
        InitialCapacity,
        static row => row.UIDData
    );

    /// <summary>Asset names whose rows make up the table.</summary>
    public static string[] SerializerPath => table.SerializerPath;

    /// <summary>The table's map, keyed by UID; the first access of an empty table loads it.</summary>
    public static Map<long, Config_Constant> Datas => table.Datas;

    public static Map<long, Config_Constant> mDatas => table.Rows;

    public static Config_Constant? GetData(long id) => table.GetData(id);

    public static void SetData(Config_Constant data) => table.SetData(data);

    public static void CleanData() => table.CleanData();

    /// <summary>The value of the constant with this id, or null when it has no row; what
    /// <c>NetEngineTools.ConstantTable</c> is bound to.</summary>
    public static int? FindValue(int type) => GetData(type)?.ValueData;
}
