using System.Collections;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Shell.Bundles;

// Whole-bundle loads and the cache look-ups. Assets of a whole bundle are cached under lower-case relative
// paths such as "explorer/proto/login", the form GetAsset looks up.
public sealed partial class NetExplorerMgr
{
    /// <summary>Loads every asset of type <typeparamref name="T"/> of a bundle and answers once, with no value.</summary>
    public void LoadAll<T>(string bundlesPath, Action? action, bool unload, bool isOverride)
        where T : EngineObject
    {
        var info = OnGenerateBundleData<T>(isOverride ? ExplorerPrefix + bundlesPath : bundlesPath);
        if (exploerMaps.ContainsKey(info.assetName))
        {
            action?.Invoke();
            return;
        }
        StartRoutine(LoadAllAssetBundlesNew(info, action, unload));
    }

    /// <summary>
    /// As <see cref="LoadAll{T}"/>, but the bundle, its dependencies and its assets are read inside the call, so
    /// the restart can refill the message texts before the scripts boot. A bundle still opening across frames
    /// is left to the load across frames.
    /// </summary>
    public void LoadAllNoSync<T>(string bundlesPath, bool unload, bool isOverride)
        where T : EngineObject
    {
        var info = OnGenerateBundleData<T>(isOverride ? ExplorerPrefix + bundlesPath : bundlesPath);
        if (exploerMaps.ContainsKey(info.assetName))
            return;
        var loadPath = info.loadPath;
        Map<string, BundleLoadInfo>? requests;
        var tookCount = !info.IsCounted;
        if (assetBundleMap.TryGetValue(loadPath, out var entry))
        {
            if (entry.Request is { IsDone: false })
            {
                StartRoutine(LoadAllAssetBundlesNew(info, null, unload));
                return;
            }
            requests = tookCount ? CountOpenEntry(loadPath, entry, synchronous: true) : null;
        }
        else
        {
            entry = OpenWithDependencies(loadPath, loadPath, synchronous: true, out requests);
            tookCount = true;
        }
        info.IsCounted = true;
        if (requests is not null)
        {
            // Dependencies opened here are open already; one still opening elsewhere is finished by its opener.
            requests.Begin();
            while (requests.Next())
            {
                if (requests.Value.Request is not { IsDone: false })
                    requests.Value.IsFinish = true;
            }
            ReturnRequestMap(requests);
        }
        entry.IsFinish = true;
        if (entry.Bundle is not { IsLive: true } bundle)
        {
            if (tookCount)
            {
                info.IsCounted = false;
                GiveBackFailedOpen(loadPath, entry);
            }
            return;
        }
        FillAssetMap(info, bundle);
        OnParsingLoadAsset(info, bundle, bundle.LoadAllAssets(info.asseType), unload);
    }

    /// <summary>The cached object under lower-cased "Explorer/" + <paramref name="assetName"/>, as T.</summary>
    public T? GetAsset<T>(string assetName)
        where T : EngineObject =>
        exploersMap.TryGetValue((ExplorerPrefix + assetName).ToLowerInvariant(), out var found) ? found as T : null;

    /// <summary>A copy of a whole-bundle load's assets, each as T (null where it is not one); null when unknown.</summary>
    public T?[]? GetAssets<T>(string assetName)
        where T : EngineObject
    {
        if (!exploerMaps.TryGetValue(ExplorerPrefix + assetName, out var all))
            return null;
        var copy = new T?[all.Length];
        for (var i = 0; i < all.Length; i++)
            copy[i] = all[i] as T;
        return copy;
    }

    private IEnumerator LoadAllAssetBundlesNew(BundleInfo info, Action? action, bool unload)
    {
        var loadPath = info.loadPath;
        Map<string, BundleLoadInfo>? requests;
        var tookCount = !info.IsCounted;
        if (assetBundleMap.TryGetValue(loadPath, out var entry))
        {
            yield return WaitForEntry(entry, loadPath);
            if (entry.IsUnAsset)
                yield break;
            requests = tookCount ? CountOpenEntry(loadPath, entry, synchronous: false) : null;
        }
        else
        {
            entry = OpenWithDependencies(loadPath, loadPath, synchronous: false, out requests);
            tookCount = true;
        }
        info.IsCounted = true;
        yield return WaitForDependencies(entry, requests);
        if (entry.IsUnAsset)
            yield break;
        yield return WaitForOpen(entry);
        if (entry.IsUnAsset)
            yield break;
        // The entry's own bundle, also when another load opened it only as a dependency.
        var bundle = entry.Bundle;
        if (bundle is not { IsLive: true })
        {
            entry.IsFinish = true;
            if (tookCount)
            {
                info.IsCounted = false;
                GiveBackFailedOpen(loadPath, entry);
            }
            action?.Invoke();
            yield break;
        }
        FillAssetMap(info, bundle);
        var request = bundle.LoadAllAssetsAsync(info.asseType);
        entry.Waiters++;
        yield return request;
        entry.Waiters--;
        if (entry.IsUnAsset)
            yield break;
        entry.IsFinish = true;
        OnParsingLoadAsset(info, bundle, request.AllAssets, unload);
        action?.Invoke();
    }

    /// <summary>The record of a whole-bundle key, made at its first request.</summary>
    private BundleInfo OnGenerateBundleData<T>(string key)
        where T : EngineObject
    {
        if (!bundleAssetMap.TryGetValue(key, out var info))
        {
            info = new BundleInfo
            {
                asseType = typeof(T),
                loadPath = AssetBundlesPath(key),
                assetName = key,
                assetPath = key,
            };
            bundleAssetMap[key] = info;
        }
        return info;
    }

    private static void FillAssetMap(BundleInfo info, AssetBundle bundle)
    {
        if (info.assetMap.Count > 0)
            return;
        foreach (var name in bundle.GetAllAssetNames())
        {
            var relative = GetRelativePath(name, out var shortName);
            info.assetMap[shortName] = relative;
        }
    }

    /// <summary>Caches every loaded asset under its relative path and records the array; unloads the bundle when asked.</summary>
    private void OnParsingLoadAsset(BundleInfo info, AssetBundle bundle, EngineObject[] assets, bool unload)
    {
        foreach (var asset in assets)
            exploersMap[CacheKeyOf(info, asset.Name)] = asset;
        exploerMaps[info.assetName] = assets;
        if (unload)
            bundle.Unload(false);
    }

    private static string CacheKeyOf(BundleInfo info, string assetName)
    {
        if (info.assetMap.TryGetValue(assetName.ToLowerInvariant(), out var relative))
            return relative;
        var key = GetAssetName(info.assetPath, assetName);
        info.assetMap[assetName] = key;
        return key;
    }
}
