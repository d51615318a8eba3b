using Morwen.Engine.Assets;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Shell.Bundles;

// Script modules: one bundle per module, opened only while its text is read, outside the bundle table.
public sealed partial class NetExplorerMgr
{
    /// <summary>
    /// Opens the bundle of a module path such as "Lua/Game" and returns its asset; <paramref name="path"/>
    /// receives the file opened, which <see cref="UnLuaAsset"/> takes to close it. Null when the bundle does
    /// not open; then nothing is recorded.
    /// </summary>
    public T? LoadLuaAsset<T>(ref string path)
        where T : EngineObject
    {
        var name = GetAssetName(path);
        path = ReplaceAssetPath(AssetLuaPath(path));
        var bundle = AssetBundle.Open(path);
        if (!bundle.IsLive)
            return null;
        // A bundle still recorded under the path is closed first, so no copy stays open unrecorded.
        if (LuaAssetBundles.TryGetValue(path, out var earlier))
            earlier.Unload(true);
        LuaAssetBundles[path] = bundle;
        return bundle.LoadAsset<T>(name);
    }

    /// <summary>Unloads and forgets the module bundle recorded under a resolved path.</summary>
    public void UnLuaAsset(string path)
    {
        if (!LuaAssetBundles.TryGetValue(path, out var bundle))
            return;
        LuaAssetBundles.Remove(path);
        bundle.Unload(true);
    }

    /// <summary>The text asset cached under the lower-cased name, or null.</summary>
    public TextAsset? GetLuaAsset(string assetName) =>
        exploersMap.TryGetValue(assetName.ToLowerInvariant(), out var found) ? found as TextAsset : null;

    /// <summary>Module bundles open now, for checks.</summary>
    internal int ScriptBundleCount => LuaAssetBundles.Count;
}
