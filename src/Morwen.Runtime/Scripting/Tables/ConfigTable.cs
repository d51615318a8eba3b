namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// The class-wide map of one table, keyed by UID widened to 64 bits. It loads through
/// <see cref="TableSources.Current"/> whenever it is accessed while empty, so a table with no usable row tries
/// again on every access.
/// </summary>
public sealed class ConfigTable<TRow>(string rowClass, int capacity, Func<TRow, long> uidOf)
    where TRow : NetBaseDataReader
{
    public string[] SerializerPath { get; } = [rowClass + TableCatalog.AssetSuffix];

    /// <summary>The map as it stands, without loading.</summary>
    public Map<long, TRow> Rows { get; } = new(capacity);

    public Map<long, TRow> Datas
    {
        get
        {
            if (Rows.Count == 0 && TableSources.Current is { } source)
            {
                foreach (var path in SerializerPath)
                {
                    if (path.Length > 0)
                        source.OnGameConfigLoading(path);
                }
            }
            return Rows;
        }
    }

    public TRow? GetData(long id) => Datas.TryGetValue(id, out var row) ? row : null;

    public bool HasData(long id) => Datas.ContainsKey(id);

    /// <summary>Stores a row under its UID; a UID of 0 or below is dropped and a repeated UID replaces the row.</summary>
    public void SetData(TRow data)
    {
        var uid = uidOf(data);
        if (uid > 0)
            Rows[uid] = data;
    }

    public void CleanData() => Rows.Clear();
}
