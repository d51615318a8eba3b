namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// Loads table assets from the table bundle and remembers each one found, so that the table reset can empty
/// exactly the tables that were loaded. A missing asset is not remembered: lookups on hot paths would otherwise
/// grow the list without limit.
/// </summary>
public sealed class TableAssetSource(ITableBundle bundle) : ITableAssetSource
{
    private readonly Queue<ZuBaseDataSerializer> loaded = new();

    /// <summary>Table assets loaded since the last reset, in load order.</summary>
    public int LoadedCount => loaded.Count;

    public ZuBaseDataSerializer? OnGameConfigLoading(string assetPath)
    {
        if (assetPath.Length == 0 || !bundle.IsOpen)
            return null;
        if (FindEntry(assetPath) is not { } entry || bundle.ReadAsset(assetPath) is not { } bytes)
            return null;
        var asset = TableAssetReader.Read(entry, bytes);
        if (asset is null)
            return null;
        asset.Deserializer();
        loaded.Enqueue(asset);
        return asset;
    }

    /// <summary>
    /// The first step of the table reset: empties every loaded table. While the bundle is not open the tables
    /// keep their rows and nothing is forgotten; answers whether the tables were emptied.
    /// </summary>
    public bool CleanLoaded()
    {
        if (!bundle.IsOpen)
            return false;
        while (loaded.TryDequeue(out var asset))
            asset.OnCleanData();
        return true;
    }

    private static TableEntry? FindEntry(string assetPath)
    {
        foreach (var entry in TableCatalog.All)
        {
            if (entry.AssetName == assetPath)
                return entry;
        }
        return null;
    }
}
