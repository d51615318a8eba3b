namespace Morwen.Runtime.Scripting.Tables;

/// <summary>One table: its row class, the name of its asset, and how rows read from that asset become it.</summary>
public sealed class TableEntry
{
    private readonly Func<Array, ZuBaseDataSerializer> wrap;

    private TableEntry(Type rowType, Func<Array, ZuBaseDataSerializer> wrap)
    {
        RowType = rowType;
        this.wrap = wrap;
    }

    public Type RowType { get; }

    /// <summary>Row class name, such as "Config_Buff".</summary>
    public string RowClass => RowType.Name;

    /// <summary>Name of the table's one asset in the table bundle, such as "Config_Buff_SerializerSet".</summary>
    public string AssetName => RowClass + TableCatalog.AssetSuffix;

    public RowShape Shape => RowShape.Of(RowType);

    /// <summary>The table asset holding these rows; <paramref name="rows"/> is an array of the row class.</summary>
    public ZuBaseDataSerializer Wrap(Array rows) => wrap(rows);

    public static TableEntry Of<TRow>(Func<TRow[], ZuBaseDataSerializer> wrap)
        where TRow : NetBaseDataReader => new(typeof(TRow), rows => wrap((TRow[])rows));
}
