using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;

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

    /// <summary>The role model loaded ahead of need, and the monster-pool id it is parked under.</summary>
    public const string WarmUpRolePath = "Character/30005/30005";

    public const int WarmUpRoleId = 2605011;

    /// <summary>Bullets made ahead of need and parked in the bullet pool under their own ids.</summary>
    public static readonly int[] WarmUpBullets = [220201015, 40101015, 40201015, 1213015];

    /// <summary>Effects made ahead of need and parked in the effect pool under their own ids.</summary>
    public static readonly int[] WarmUpEffects = [220301016, 220302016, 220303016, 1701016, 1003016];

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

    /// <summary>Loads the warm-up role model and parks a copy of it, as a unit, in the monster pool.</summary>
    public void OnWebRoleResPre() =>
        ExplorerMgr!.Load<Template>(
            WarmUpRolePath,
            static template =>
            {
                if (!EngineObject.IsAlive(template))
                    return;
                var unit = template.Instantiate().AddComponent<NetUnit>();
                NetSingle.GetSingle<NetPoolMgr>()?.Push<NetMonsterPool>(WarmUpRoleId, unit);
            },
            isUnload: true
        );

    public void OnWebBulletResPre() => WarmUpPool<NetBulletPool, NetBulletEmpty>(WarmUpBullets);

    public void OnWebEffectResPre() => WarmUpPool<NetEffectPool, Transform>(WarmUpEffects);

    /// <summary>Takes each id from the pool and hands it back under its own id as soon as it arrives.</summary>
    internal static void WarmUpPool<TPool, T>(int[] ids)
        where T : Component
    {
        var pools = NetSingle.GetSingle<NetPoolMgr>();
        if (pools is null)
            return;
        foreach (var id in ids)
            pools.Load<TPool, T>(id, made => pools.Push<TPool>(id, made));
    }
}
