namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The process-wide source of table assets; while none is set, every table stays empty.</summary>
public static class TableSources
{
    public static ITableAssetSource? Current { get; set; }
}
