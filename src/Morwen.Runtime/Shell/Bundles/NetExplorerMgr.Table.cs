using System.Collections;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Shell.Bundles;

// The bundle table: entry factories, opening a bundle with its dependencies, and counting holders. Every key
// is the shipped-folder form of the bundle's path; the downloaded copy is chosen only when a file is opened.
public sealed partial class NetExplorerMgr
{
    /// <summary>A record from the recycle queue, or a new one, reset for <paramref name="path"/>.</summary>
    public BundleLoadInfo OnTryBundleLoadData(string path)
    {
        var info = BundleDataQueue.Count > 0 ? BundleDataQueue.Dequeue() : new BundleLoadInfo();
        info.OnInit(this, path);
        return info;
    }

    /// <summary>An entry whose bundle is opened at once.</summary>
    public BundleLoadInfo GetBundleLoadInfo(string path)
    {
        var info = OnTryBundleLoadData(path);
        info.IsFinish = true;
        info.AssetBundle = AssetBundle.Open(info.AssetPath);
        return info;
    }

    /// <summary>An entry whose bundle opens across frames.</summary>
    public BundleLoadInfo GetSyncBundleLoadInfo(string path)
    {
        var info = OnTryBundleLoadData(path);
        info.Request = AssetBundle.OpenAsync(info.AssetPath);
        return info;
    }

    /// <summary>The entry under <paramref name="path"/>, made when missing, with one more holder.</summary>
    private BundleLoadInfo OnCreateBundleRequest(string path, bool synchronous)
    {
        if (!assetBundleMap.TryGetValue(path, out var entry))
        {
            entry = synchronous ? GetBundleLoadInfo(path) : GetSyncBundleLoadInfo(path);
            assetBundleMap[path] = entry;
        }
        entry.LoadCount++;
        return entry;
    }

    /// <summary>Every dependency of <paramref name="path"/> made or found, counted once, and entered into the request map.</summary>
    private void OnReferenceBundleRequest(string path, Map<string, BundleLoadInfo> requests, bool synchronous)
    {
        if (!manifestMap.TryGetValue(path, out var dependencies))
            return;
        foreach (var name in dependencies)
        {
            var key = DependencyKey(name);
            if (key.Length > 0 && key != path)
                requests[key] = OnCreateBundleRequest(key, synchronous);
        }
    }

    /// <summary>Records the reference set of a bundle the first time; an existing set is never replaced.</summary>
    private void OnFinishingReference(string exploerPath, Map<string, BundleLoadInfo>? requests)
    {
        if (assteAssetReferenceMap.ContainsKey(exploerPath))
            return;
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (requests is not null)
        {
            requests.Begin();
            while (requests.Next())
            {
                if (requests.Key.Length > 0)
                    set.Add(requests.Key);
            }
        }
        assteAssetReferenceMap[exploerPath] = set;
    }

    /// <summary>
    /// Waits until every dependency in the request map has its bundle, marking each finished; always takes at
    /// least one frame, and never waits for the main bundle.
    /// </summary>
    private static IEnumerator OnWaitingSyncAsset(Map<string, BundleLoadInfo> data)
    {
        while (true)
        {
            data.Begin();
            while (data.Next())
            {
                var entry = data.Value;
                if (entry.IsUnAsset || entry.Request is null || entry.Request.IsDone)
                {
                    if (!entry.IsUnAsset)
                        entry.IsFinish = true;
                    data.Remove(data.Key);
                }
            }
            yield return null;
            if (data.Count == 0)
                yield break;
        }
    }

    /// <summary>
    /// Takes one count for a first holder of an entry that is already in the table. A bundle without a
    /// reference set (first opened as a dependency or a launch bundle) gets its dependencies opened and its set
    /// recorded now; the returned request map then has to be waited for and given back, else it is null.
    /// </summary>
    private Map<string, BundleLoadInfo>? CountOpenEntry(string loadPath, BundleLoadInfo entry, bool synchronous)
    {
        entry.LoadCount++;
        if (assteAssetReferenceMap.TryGetValue(loadPath, out var set))
        {
            OnUpReferenceBundle(set);
            return null;
        }
        var requests = RentRequestMap();
        OnReferenceBundleRequest(loadPath, requests, synchronous);
        OnFinishingReference(loadPath, requests);
        return requests;
    }

    /// <summary>Opens the bundle under <paramref name="key"/> with its dependencies, each counted once, and records its reference set.</summary>
    private BundleLoadInfo OpenWithDependencies(
        string key,
        string referenceKey,
        bool synchronous,
        out Map<string, BundleLoadInfo> requests
    )
    {
        requests = RentRequestMap();
        OnReferenceBundleRequest(key, requests, synchronous);
        var entry = OnCreateBundleRequest(key, synchronous);
        OnFinishingReference(referenceKey, requests);
        return entry;
    }

    /// <summary>One more holder on each dependency of the reference set that is in the table.</summary>
    private void OnUpReferenceBundle(HashSet<string> set)
    {
        foreach (var key in set)
        {
            if (assetBundleMap.TryGetValue(key, out var entry))
                entry.LoadCount++;
        }
    }

    private Map<string, BundleLoadInfo> RentRequestMap() =>
        bundleCircularQueue.Dequeue() ?? new Map<string, BundleLoadInfo>(RequestMapCapacity);

    private void ReturnRequestMap(Map<string, BundleLoadInfo> requests)
    {
        requests.Clear();
        bundleCircularQueue.Enquene(requests);
    }

    /// <summary>The bundle's own asset cache, made on demand.</summary>
    private Map<string, EngineObject?> onValueTuple(string loadPath)
    {
        if (!bundleExploerMap.TryGetValue(loadPath, out var own))
        {
            own = new Map<string, EngineObject?>();
            bundleExploerMap[loadPath] = own;
        }
        return own;
    }

    /// <summary>
    /// Waits one frame at a time until the entry is finished and, when its own cache exists, until its first
    /// asset is loaded. The answer is false when the entry was released meanwhile.
    /// </summary>
    private IEnumerator WaitForEntry(BundleLoadInfo entry, string loadPath)
    {
        entry.Waiters++;
        while (!entry.IsFinish && entry.Request is not { IsDone: true } && !entry.IsUnAsset)
            yield return null;
        if (bundleExploerMap.ContainsKey(loadPath))
        {
            while (!entry.IsSyncFinish && !entry.IsUnAsset)
                yield return null;
        }
        entry.Waiters--;
    }

    /// <summary>Waits for the dependencies that an opening step entered into the request map, then gives the map back.</summary>
    private IEnumerator WaitForDependencies(BundleLoadInfo entry, Map<string, BundleLoadInfo>? requests)
    {
        if (requests is null)
            yield break;
        entry.Waiters++;
        yield return OnWaitingSyncAsset(requests);
        entry.Waiters--;
        ReturnRequestMap(requests);
    }

    /// <summary>Waits for the entry's asynchronous open, if any, and keeps its bundle in the entry.</summary>
    private static IEnumerator WaitForOpen(BundleLoadInfo entry)
    {
        if (entry.Request is { } request)
        {
            entry.Waiters++;
            while (!request.IsDone && !entry.IsUnAsset)
                yield return null;
            entry.Waiters--;
            if (entry.IsUnAsset)
                yield break;
            entry.AssetBundle = request.Bundle;
        }
        entry.IsFinish = true;
    }
}
