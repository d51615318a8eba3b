using Morwen.Engine.Assets;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Shell.Bundles;

// CONTRACT: the members other areas call; the bundles area replaces this file.
public sealed partial class NetExplorerMgr : Component
{
    public void Load<T>(string exploerPath, Action<T?>? action, bool isUnload)
        where T : EngineObject => throw new NotImplementedException();

    public void LoadNoSync<T>(string exploerPath, Action<T?>? action, bool isUnload)
        where T : EngineObject => throw new NotImplementedException();

    public void LoadAll<T>(string bundlesPath, Action? action, bool unload, bool isOverride)
        where T : EngineObject => throw new NotImplementedException();

    public void LoadBundlesAsset<T>(string bundles, string asset, Action<T?>? action)
        where T : EngineObject => throw new NotImplementedException();

    public T? LoadLuaAsset<T>(ref string path)
        where T : EngineObject => throw new NotImplementedException();

    public void UnLuaAsset(string path) => throw new NotImplementedException();

    public T? GetAsset<T>(string assetName)
        where T : EngineObject => throw new NotImplementedException();

    public T?[]? GetAssets<T>(string assetName)
        where T : EngineObject => throw new NotImplementedException();

    public TextAsset? GetLuaAsset(string assetName) => throw new NotImplementedException();

    public void UnLoad(string assetPath) => throw new NotImplementedException();

    public void MustUnLoad(string assetPath) => throw new NotImplementedException();

    public void UnAsset() => throw new NotImplementedException();

    public void UnBundledAndAsset(string bundles, string asset) => throw new NotImplementedException();

    public void OnLoadAssetManifest() => throw new NotImplementedException();

    public void OnLoadGameConfig(string explorePath, Action? action) => throw new NotImplementedException();

    public void OnResetConfig() => throw new NotImplementedException();

    public void OnLoadShaderVariant() => throw new NotImplementedException();

    public void OnAsyncCreate(string path, Action<SceneObject?>? action) => throw new NotImplementedException();

    public bool OnCreateAsset() => throw new NotImplementedException();
}
