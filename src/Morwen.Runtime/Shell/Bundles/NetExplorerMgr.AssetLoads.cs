using System.Collections;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Shell.Bundles;

// Single-asset loads: an asset by its path under "Explorer/", its folder's bundle opened with dependencies.
public sealed partial class NetExplorerMgr
{
    /// <summary>Loads an asset across frames; <paramref name="isUnload"/> of the first request decides whether <c>UnLoad</c> may release it.</summary>
    public void Load<T>(string exploerPath, Action<T?>? action, bool isUnload)
        where T : EngineObject => StartAssetLoad(exploerPath, action, isUnload, synchronous: false);

    /// <summary>As <see cref="Load{T}"/>, with the bundle and asset read at once once the dependencies are open.</summary>
    public void LoadNoSync<T>(string exploerPath, Action<T?>? action, bool isUnload)
        where T : EngineObject => StartAssetLoad(exploerPath, action, isUnload, synchronous: true);

    /// <summary>The record of a single-asset key, made at its first request and kept unchanged after.</summary>
    public AssetInfo OnGenerateData(string key, bool isUnload)
    {
        if (!assetInfoMap.TryGetValue(key, out var record))
        {
            record = new AssetInfo
            {
                isUnload = isUnload,
                assetPath = key,
                loadPath = AssetBundlesPath(PathParsing(key)),
                assetName = GetAssetName(key),
            };
            assetInfoMap[key] = record;
        }
        return record;
    }

    private void StartAssetLoad<T>(string exploerPath, Action<T?>? action, bool isUnload, bool synchronous)
        where T : EngineObject
    {
        var key = ExplorerPrefix + exploerPath;
        if (exploersMap.TryGetValue(key, out var cached) && EngineObject.IsAlive(cached))
        {
            action?.Invoke(cached as T);
            return;
        }
        StartRoutine(LoadAssetRoutine(OnGenerateData(key, isUnload), action, synchronous));
    }

    private IEnumerator LoadAssetRoutine<T>(AssetInfo record, Action<T?>? action, bool synchronous)
        where T : EngineObject
    {
        var loadPath = record.loadPath;
        Map<string, BundleLoadInfo>? requests;
        var tookCount = !record.IsCounted;
        if (assetBundleMap.TryGetValue(loadPath, out var entry))
        {
            // Check step: the bundle is in the table; wait for it, and for its first asset when one is loading.
            yield return WaitForEntry(entry, loadPath);
            if (entry.IsUnAsset)
                yield break;
            if (bundleExploerMap.TryGetValue(loadPath, out var own) && own.TryGetValue(record.assetPath, out var hit))
            {
                action?.Invoke(hit as T);
                yield break;
            }
            requests = tookCount ? CountOpenEntry(loadPath, entry, synchronous) : null;
        }
        else
        {
            entry = OpenWithDependencies(loadPath, loadPath, synchronous, out requests);
            tookCount = true;
        }
        record.IsCounted = true;
        yield return WaitForDependencies(entry, requests);
        if (entry.IsUnAsset)
            yield break;
        if (!synchronous)
        {
            yield return WaitForOpen(entry);
            if (entry.IsUnAsset)
                yield break;
        }
        else
        {
            entry.IsFinish = true;
            entry.IsSyncFinish = true;
        }
        var bundle = entry.Bundle;
        if (bundle is not { IsLive: true } || record.assetName.Length == 0)
        {
            if (tookCount && bundle is not { IsLive: true })
                GiveBackFailed(record, entry);
            action?.Invoke(null);
            yield break;
        }
        var ownCache = onValueTuple(loadPath);
        EngineObject? result;
        if (synchronous)
        {
            result = bundle.LoadAsset(record.assetName, typeof(T));
        }
        else
        {
            var request = bundle.LoadAssetAsync(record.assetName, typeof(T));
            entry.Waiters++;
            yield return request;
            entry.Waiters--;
            // Released while the asset loaded: the load ends without an answer.
            if (entry.IsUnAsset)
                yield break;
            result = request.Asset;
        }
        var typed = result as T;
        exploersMap[record.assetPath] = typed;
        ownCache[record.assetPath] = typed;
        entry.IsSyncFinish = true;
        action?.Invoke(typed);
    }

    private void GiveBackFailed(AssetInfo record, BundleLoadInfo entry)
    {
        record.IsCounted = false;
        GiveBackFailedOpen(record.loadPath, entry);
    }
}
