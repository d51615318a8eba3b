using Morwen.Engine.Assets;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// Another way in to the resources, and warm-up loads: public, for a launch that wants them; nothing calls them.
public sealed partial class NetGameCore
{
    /// <summary>Views loaded ahead of need, kept loaded.</summary>
    public static readonly string[] WarmUpViews =
    [
        "View/House/HouseView",
        "View/Role/RoleView",
        "View/QiWu/QiWuTacticalView",
        "View/ZongMen/ZongMenMapView",
        "View/Business/BusinessView",
        "View/Business/SourceStone/SourceStoneView",
    ];

    private Action? upWebAssetSucceed;
    private Action? analysisAssetSucceed;
    private Action? gameDependencies;

    /// <summary>Takes the version, then reads the manifest; event 6 (manifest read) opens the login view.</summary>
    public void OnHandleWebUpRes(string version)
    {
        Version = version;
        upWebAssetSucceed ??= OnUpWebAssetSucceed;
        NetEventDispatcher.AddListener(NetEventType.AnalysisAssetSucceed, upWebAssetSucceed);
        ExplorerMgr!.OnLoadAssetManifest();
    }

    public void OnUpWebAssetSucceed()
    {
        NetEventDispatcher.RemoveListener(NetEventType.AnalysisAssetSucceed, upWebAssetSucceed);
        ViewMgr!.ShowEx(LoginViewId, null, null);
    }

    /// <summary>Hears event 6 once and starts the login music.</summary>
    public void OnAnalysisAssetSucceed()
    {
        analysisAssetSucceed ??= OnAnalysisAssetSucceed;
        NetEventDispatcher.RemoveListener(NetEventType.AnalysisAssetSucceed, analysisAssetSucceed);
        NetCoreSetting.OnPlayBgm();
    }

    /// <summary>Hears event 5 once and counts it as an arrived launch resource.</summary>
    public void OnGameDependencies()
    {
        gameDependencies ??= OnGameDependencies;
        NetEventDispatcher.RemoveListener(NetEventType.LuaLoadSucceed, gameDependencies);
        OnReadyWebRes(null);
    }

    public void OnWebViewResPre()
    {
        var explorer = ExplorerMgr!;
        foreach (var path in WarmUpViews)
            explorer.Load<Template>(path, null, isUnload: false);
    }
}
