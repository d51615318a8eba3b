using System.Collections;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.Web;

namespace Morwen.Runtime.Shell.Bundles;

// Scenes, whose bundles are opened with their dependencies and never released through the table, and images
// fetched from the web.
public sealed partial class NetExplorerMgr
{
    /// <summary>How long a web image may take, seconds.</summary>
    public const float UrlIconTimeoutSeconds = 30;

    /// <summary>Opens the scene's bundle with its dependencies, then loads the scene by name and answers.</summary>
    public void LoadScene(string sceneName, Action? action, SceneLoadingMode mode)
    {
        OnGenerateSceneData(sceneName);
        StartRoutine(LoadSceneRoutine(sceneName, action, mode));
    }

    /// <summary>Unloads a scene with every object in it.</summary>
    public void OnUnLoadScene(string sceneName) => GameLoop.Current.Scenes.Unload(sceneName);

    /// <summary>
    /// Waits a frame, fetches <paramref name="url"/> and hands its bytes to <paramref name="loadAction"/>; a
    /// failed request is logged and nothing else happens.
    /// </summary>
    public IEnumerator OnLoadUrlIcon<THead>(string url, THead head, Action<string, byte[], THead>? loadAction)
    {
        yield return null;
        var request = WebRequest.Get(url);
        request.TimeoutSeconds = UrlIconTimeoutSeconds;
        request.Send();
        yield return request;
        if (request.IsError)
        {
            Log.Error(request.Error);
            yield break;
        }
        loadAction?.Invoke(url, request.Bytes, head);
    }

    private void OnGenerateSceneData(string sceneName)
    {
        if (assetInfoMap.ContainsKey(sceneName))
            return;
        assetInfoMap[sceneName] = new AssetInfo
        {
            isUnload = true,
            assetPath = sceneName,
            loadPath = sceneName,
            assetName = sceneName,
        };
    }

    private IEnumerator LoadSceneRoutine(string sceneName, Action? action, SceneLoadingMode mode)
    {
        var key = AssetBundlesPath(sceneName);
        var entry = OpenWithDependencies(key, sceneName, synchronous: false, out var requests);
        yield return WaitForDependencies(entry, requests);
        if (entry.IsUnAsset)
            yield break;
        yield return WaitForOpen(entry);
        if (entry.IsUnAsset)
            yield break;
        GameLoop.Current.Scenes.Load(sceneName, mode);
        action?.Invoke();
    }
}
