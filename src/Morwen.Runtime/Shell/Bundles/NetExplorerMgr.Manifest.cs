using Morwen.Engine.Assets;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell.Bundles;

// The dependency manifest, read from the manifest bundle at start and again at each table reset.
public sealed partial class NetExplorerMgr
{
    /// <summary>The manifest bundle's file name in the shipped folder.</summary>
    public const string ManifestBundleName = "Res";

    public void OnLoadAssetManifest() =>
        OnAnalysisAssetManifest(AssetBundle.Open(ReplaceAssetPath(ResPath + "/" + ManifestBundleName)));

    public void LoadingLua() => OnLoadAssetManifest();

    public void LoadingWebRes() => OnLoadAssetManifest();

    /// <summary>
    /// Records every listed bundle's dependencies, direct and indirect (existing entries are overwritten, none
    /// removed), unloads the manifest bundle and raises event 6. A bundle that is not live records nothing.
    /// </summary>
    public void OnAnalysisAssetManifest(AssetBundle bundle)
    {
        if (!bundle.IsLive)
            return;
        if (bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName) is { } manifest)
        {
            foreach (var name in manifest.GetAllAssetBundles())
                GetAllDependencies(name, manifest);
        }
        bundle.Unload(true);
        NetEventDispatcher.Dispatch(NetEventType.AnalysisAssetSucceed);
    }

    private void GetAllDependencies(string name, AssetBundleManifest manifest) =>
        manifestMap[BundleKey(name)] = manifest.GetAllDependencies(name);

    /// <summary>The table key of a dependency, worked out once per name until the restart.</summary>
    private string DependencyKey(string name)
    {
        if (!bundlePathMap.TryGetValue(name, out var key))
        {
            key = AssetBundlesReferencePath(name);
            bundlePathMap[name] = key;
        }
        return key;
    }
}
