using Morwen.Engine.Assets;

namespace Morwen.Runtime.Shell.Bundles;

// Giving counts back. A single-asset or whole-bundle key holds at most one count on its bundle and on each
// key of that bundle's reference set; a launch-bundle load holds one on its bundle alone.
public sealed partial class NetExplorerMgr
{
    /// <summary>Releases an asset loaded with release allowed, or a whole-bundle load.</summary>
    public void UnLoad(string assetPath)
    {
        var key = ExplorerPrefix + assetPath;
        if (assetInfoMap.TryGetValue(key, out var record))
        {
            if (record.isUnload)
                UnLoadAsset(record);
        }
        else if (bundleAssetMap.TryGetValue(key, out var info))
        {
            // Forgotten at the first release, so a repeat cannot take the counts of other holders.
            ReleaseBundleRecord(info);
            bundleAssetMap.Remove(key);
            ForgetBundleAssets(info);
        }
    }

    /// <summary>Releases a single asset whatever its release flag.</summary>
    public void MustUnLoad(string assetPath)
    {
        if (assetInfoMap.TryGetValue(ExplorerPrefix + assetPath, out var record))
            UnLoadAsset(record);
    }

    /// <summary>Releases the record only when it was loaded with release allowed.</summary>
    public void UnAsset(AssetInfo assetInfo)
    {
        if (assetInfo.isUnload)
            UnLoadAsset(assetInfo);
    }

    /// <summary>
    /// Before a hot-update restart: releases every single-asset and whole-bundle load, forgets the whole-bundle
    /// records, the worked-out dependency paths and the entries of bundles that did not open, so that newly
    /// downloaded files are opened next time. Single-asset records stay known.
    /// </summary>
    public void UnAsset()
    {
        assetInfoMap.Begin();
        while (assetInfoMap.Next())
            assetInfos.Enqueue(assetInfoMap.Value);
        while (assetInfos.TryDequeue(out var record))
            UnLoadAsset(record);
        bundleAssetMap.Begin();
        while (bundleAssetMap.Next())
        {
            ReleaseBundleRecord(bundleAssetMap.Value);
            ForgetBundleAssets(bundleAssetMap.Value);
        }
        bundleAssetMap.Clear();
        bundlePathMap.Clear();
        DropDeadEntries();
    }

    /// <summary>Gives back what a launch-bundle load took: the cached asset and one launch count of the bundle.</summary>
    public void UnBundledAndAsset(string bundles, string asset)
    {
        if (asset.Length > 0)
            exploersMap.Remove(asset);
        if (bundles.Length == 0)
            return;
        var key = AssetBundlesPath(bundles);
        if (!launchCounts.TryGetValue(key, out var taken) || taken <= 0)
            return;
        launchCounts[key] = taken - 1;
        if (UnBundledAsset(key))
            OnCleanBundleRes(key);
    }

    /// <summary>
    /// Full clear: caches, arrays, manifest, creation queue and table, every bundle unloaded with its objects.
    /// Reference sets, counts held by records and the bundles' own caches go too, as they describe the table.
    /// </summary>
    public void UnLoad()
    {
        exploersMap.Clear();
        exploerMaps.Clear();
        manifestMap.Clear();
        assetBundleMap.Begin();
        while (assetBundleMap.Next())
            UnloadEntry(assetBundleMap.Value);
        assetBundleMap.Clear();
        asyncCreateMap.Clear();
        assteAssetReferenceMap.Clear();
        bundleExploerMap.Clear();
        launchCounts.Clear();
        assetInfoMap.Begin();
        while (assetInfoMap.Next())
            assetInfoMap.Value.IsCounted = false;
        bundleAssetMap.Begin();
        while (bundleAssetMap.Next())
            bundleAssetMap.Value.IsCounted = false;
    }

    /// <summary>Releases a single asset's count, when it holds one, and drops it from both caches.</summary>
    private void UnLoadAsset(AssetInfo assetInfo)
    {
        exploersMap.Remove(assetInfo.assetPath);
        // Out of the bundle's own cache too, so the next load of it is counted.
        if (bundleExploerMap.TryGetValue(assetInfo.loadPath, out var own))
            own.Remove(assetInfo.assetPath);
        if (!assetInfo.IsCounted)
            return;
        assetInfo.IsCounted = false;
        UnLoadAsset(assetInfo.loadPath);
    }

    private void ReleaseBundleRecord(BundleInfo info)
    {
        if (!info.IsCounted)
            return;
        info.IsCounted = false;
        UnLoadAsset(info.loadPath);
    }

    /// <summary>
    /// Drops a released whole-bundle load's assets from the global cache and forgets its array, so a text that
    /// a newer bundle no longer has is not found after the restart.
    /// </summary>
    private void ForgetBundleAssets(BundleInfo info)
    {
        if (!exploerMaps.TryGetValue(info.assetName, out var assets))
            return;
        exploerMaps.Remove(info.assetName);
        foreach (var asset in assets)
        {
            var key = CacheKeyOf(info, asset.Name);
            if (exploersMap.TryGetValue(key, out var cached) && ReferenceEquals(cached, asset))
                exploersMap.Remove(key);
        }
    }

    /// <summary>One count off the bundle and each key of its reference set; false when it has no set or stays open.</summary>
    private bool UnLoadAsset(string loadPath) =>
        assteAssetReferenceMap.TryGetValue(loadPath, out var set) && UnLoadAsset(set, loadPath);

    private bool UnLoadAsset(HashSet<string> set, string loadPath)
    {
        foreach (var key in set)
        {
            if (UnBundledAsset(key))
                OnCleanBundleRes(key);
        }
        if (!UnBundledAsset(loadPath))
            return false;
        OnCleanBundleRes(loadPath);
        return true;
    }

    /// <summary>
    /// Gives back the count of a load whose bundle did not open: its dependencies are released, and the entry
    /// stays in the table (answering null) until the restart drops it.
    /// </summary>
    private void GiveBackFailedOpen(string loadPath, BundleLoadInfo entry)
    {
        if (assteAssetReferenceMap.TryGetValue(loadPath, out var set))
        {
            foreach (var key in set)
            {
                if (UnBundledAsset(key))
                    OnCleanBundleRes(key);
            }
        }
        entry.LoadCount--;
        if (entry.LoadCount <= 0)
            assteAssetReferenceMap.Remove(loadPath);
    }

    /// <summary>One count off an entry; at 0 the entry leaves the table and its bundle is unloaded with its objects.</summary>
    private bool UnBundledAsset(string key)
    {
        if (!assetBundleMap.TryGetValue(key, out var entry))
            return true;
        entry.LoadCount--;
        if (entry.LoadCount >= 1)
            return false;
        assetBundleMap.Remove(key);
        assteAssetReferenceMap.Remove(key);
        launchCounts.Remove(key);
        UnloadEntry(entry);
        return true;
    }

    private void UnloadEntry(BundleLoadInfo entry)
    {
        entry.IsUnAsset = true;
        entry.AssetBundle?.Unload(true);
        if (entry.Request is { } request)
        {
            if (request.IsDone)
                request.Bundle?.Unload(true);
            else
                request.Completed += static done => ((BundleOpenRequest)done).Bundle?.Unload(true);
        }
        // Loads still waiting on a released record read its flag, so it is not handed to another bundle.
        if (entry.Waiters == 0)
            BundleDataQueue.Enqueue(entry);
    }

    /// <summary>Drops the entries whose file gave no bundle, so that a file downloaded since can open.</summary>
    private void DropDeadEntries()
    {
        assetBundleMap.Begin();
        while (assetBundleMap.Next())
        {
            var entry = assetBundleMap.Value;
            if (!entry.IsDead)
                continue;
            var key = assetBundleMap.Key;
            assetBundleMap.Remove(key);
            assteAssetReferenceMap.Remove(key);
            launchCounts.Remove(key);
            OnCleanBundleRes(key);
            UnloadEntry(entry);
        }
    }

    /// <summary>The bundle's own asset cache is emptied and forgotten.</summary>
    private void OnCleanBundleRes(string key)
    {
        if (bundleExploerMap.TryGetValue(key, out var own))
        {
            own.Clear();
            bundleExploerMap.Remove(key);
        }
    }
}
