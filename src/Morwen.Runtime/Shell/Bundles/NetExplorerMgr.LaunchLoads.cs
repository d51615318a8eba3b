using Morwen.Engine.Scene;

namespace Morwen.Runtime.Shell.Bundles;

// Launch-bundle loads: for the launch and update views, before the manifest is read. No dependencies are
// opened or counted; the caller opens what a view needs first, each by a call with an empty asset name.
public sealed partial class NetExplorerMgr
{
    /// <summary>Opens and counts a bundle at once and answers inside the call with the asset, or null.</summary>
    public void LoadBundlesAsset<T>(string bundles, string asset, Action<T?>? action)
        where T : EngineObject
    {
        if (bundles.Length == 0)
        {
            action?.Invoke(null);
            return;
        }
        if (asset.Length > 0 && exploersMap.TryGetValue(asset, out var cached) && EngineObject.IsAlive(cached))
        {
            action?.Invoke(cached as T);
            return;
        }
        var key = AssetBundlesPath(bundles);
        if (!assetBundleMap.TryGetValue(key, out var entry))
        {
            // Opened at once, so it is finished: a later load from it must not wait.
            entry = new BundleLoadInfo();
            entry.OnInit(this, key);
            entry.AssetBundle = Morwen.Engine.Assets.AssetBundle.Open(entry.AssetPath);
            entry.IsFinish = true;
            assetBundleMap[key] = entry;
        }
        OnLoadResFinish(key, entry, asset, action);
    }

    private void OnLoadResFinish<T>(string key, BundleLoadInfo entry, string asset, Action<T?>? action)
        where T : EngineObject
    {
        entry.LoadCount++;
        launchCounts[key] = launchCounts.TryGetValue(key, out var taken) ? taken + 1 : 1;
        if (entry.Bundle is { IsLive: true } bundle && asset.Length > 0)
        {
            var found = bundle.LoadAsset(asset, typeof(T)) as T;
            exploersMap[asset] = found;
            action?.Invoke(found);
            return;
        }
        action?.Invoke(null);
    }
}
