using Morwen.Engine.Assets;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Shell.Bundles;

// The table bundle: the tables read their assets from it, and the table reset empties them and reopens it.
public sealed partial class NetExplorerMgr
{
    /// <summary>The folder under "Explorer/" that the table bundle is made of.</summary>
    public const string TableFolder = "Serializer";

    /// <summary>Table assets handed out since the last reset and not yet emptied.</summary>
    public int Serializers => tableSource.LoadedCount;

    /// <summary>Opens the table bundle at once (the downloaded copy when there is one), then calls back.</summary>
    public void OnLoadGameConfig(string explorePath, Action? action)
    {
        GameConfig?.Unload(true);
        GameConfig = AssetBundle.Open(ReplaceAssetPath(AssetBundlesPath(ExplorerPrefix + explorePath)));
        action?.Invoke();
    }

    /// <summary>Loads one table asset from the table bundle and fills its table; null when there is none.</summary>
    public ZuBaseDataSerializer? OnGameConfigLoading(string assetPath) => tableSource.OnGameConfigLoading(assetPath);

    /// <summary>
    /// Empties every loaded table and closes the table bundle (when it is open), asks for a collection, forgets
    /// the module bundles, then reads the manifest again and reopens the table bundle.
    /// </summary>
    public void OnResetConfig()
    {
        if (tableSource.CleanLoaded())
        {
            GameConfig?.Unload(true);
            GameConfig = null;
        }
        UnLuaAsset("lua");
        NetLuaMgr.Instance.UnAsset();
        LuaAssetBundles.Clear();
        OnLoadAssetManifest();
        OnLoadGameConfig(TableFolder, null);
    }
}
