namespace Morwen.Runtime.Scripting.Tables;

/// <summary>
/// Where tables load their assets from. The bundle manager plugs in here: it loads the named asset from the
/// open table bundle, deserialises it (which fills the table) and keeps it for the table reset.
/// </summary>
public interface ITableAssetSource
{
    /// <summary>Loads one table asset and fills its table; null when the name is empty, the table bundle is not
    /// open or the asset is missing.</summary>
    ZuBaseDataSerializer? OnGameConfigLoading(string assetPath);
}
