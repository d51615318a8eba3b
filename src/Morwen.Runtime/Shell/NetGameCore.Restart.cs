using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Guide;

namespace Morwen.Runtime.Shell;

// The in-game restart: after an update that the scripts started in play, event 3 tears the script world down,
// event 4 boots it again and event 0 reopens the login view. The launch's own update is over before these
// handlers are subscribed, so they never serve it.
public sealed partial class NetGameCore
{
    /// <summary>The update view's bundle and asset, released once the login view is back.</summary>
    public const string UpResBundle = "Explorer/View/Com/UpRes";
    public const string UpResViewAsset = "UpResView";

    private Action? upResSucceed;
    private Action? downResSucceed;
    private Action? unZipResSucceed;
    private bool restartSubscribed;

    private void SubscribeRestart()
    {
        if (restartSubscribed)
            return;
        restartSubscribed = true;
        upResSucceed ??= OnHandleUpResSucceed;
        downResSucceed ??= OnHandleDownResSucceed;
        unZipResSucceed ??= OnHandleUnZipResSucceed;
        NetEventDispatcher.AddListener(NetEventType.UpResSucceed, upResSucceed);
        NetEventDispatcher.AddListener(NetEventType.DownResSucceed, downResSucceed);
        NetEventDispatcher.AddListener(NetEventType.UnZipResSucceed, unZipResSucceed);
    }

    private void UnsubscribeRestart()
    {
        if (!restartSubscribed)
            return;
        restartSubscribed = false;
        NetEventDispatcher.RemoveListener(NetEventType.UpResSucceed, upResSucceed);
        NetEventDispatcher.RemoveListener(NetEventType.DownResSucceed, downResSucceed);
        NetEventDispatcher.RemoveListener(NetEventType.UnZipResSucceed, unZipResSucceed);
    }

    /// <summary>
    /// Event 3: every step of the teardown runs even when an earlier one fails, so the world is always left
    /// ready for the re-boot; each failure is logged with the step's name.
    /// </summary>
    public void OnHandleDownResSucceed()
    {
        var explorer = ExplorerMgr!;
        RunTeardownStep(BattleController!.OnUnAsset, "NetBattleController.OnUnAsset");
        // The battles have handed their sounds, effects and models back by now; the pools destroy them all.
        RunTeardownStep(OnUnSoundPool, "NetSoundPool.UnInit");
        RunTeardownStep(UnInitEffectPool, "NetPoolMgr.UnInit<NetEffectPool>");
        RunTeardownStep(UnInitMonsterPool, "NetPoolMgr.UnInit<NetMonsterPool>");
        RunTeardownStep(explorer.UnAsset, "NetExplorerMgr.UnAsset");
        RunTeardownStep(explorer.OnResetConfig, "NetExplorerMgr.OnResetConfig");
        RunTeardownStep(NetDataMgr.Instance.ResetData, "NetDataMgr.ResetData");
        RunTeardownStep(ViewMgr!.OnRestView, "NetViewMgr.OnRestView");
        RunTeardownStep(NetLuaMgr.Instance.OnDestroy, "NetLuaMgr.OnDestroy");
        RunTeardownStep(DestroyGuide, "NetGuideMgr.Destroy");
    }

    private static void DestroyGuide() => NetSingle.GetSingle<NetGuideMgr>()?.Destroy();

    private static void UnInitEffectPool() => NetSingle.GetSingle<NetPoolMgr>()?.UnInit<NetEffectPool>();

    private static void UnInitMonsterPool() =>
        NetSingle.GetSingle<NetPoolMgr>()?.UnInit<Battle.Models.NetMonsterPool>();

    /// <summary>
    /// Event 4: a fresh environment and the boot. When event 3 did not come first, the old environment still
    /// exists, so it is torn down before it is replaced. Errors of the boot itself reach the caller.
    /// </summary>
    public void OnHandleUnZipResSucceed()
    {
        if (NetLuaMgr.Instance.LuaEnv is not null)
            OnHandleDownResSucceed();
        ReadUpdatedData();
        NetLuaMgr.Instance.OnNewLuaEnv();
        ViewMgr!.OnInitLua();
        // Effects load again only with a live parking root; the pool makes one when the teardown took it down.
        NetSingle.GetSingle<NetPoolMgr>()?.OnInit<NetEffectPool>();
        NetSingle.GetSingle<NetGuideMgr>()?.OnInit();
        NetCoreSetting.OnPlayBgm();
    }

    // The pool destroys every source it made, the music's too; the music is forgotten so the boot plays it again.
    private static void OnUnSoundPool()
    {
        NetCoreSetting.OnForgetBgm();
        NetSingle.GetSingle<NetPoolMgr>()?.UnInit<NetSoundPool>();
    }

    /// <summary>
    /// The new files are in place by event 4: the manifest, the message texts and the tables are read again
    /// before the boot, so new scripts never run on old data.
    /// </summary>
    private void ReadUpdatedData()
    {
        var explorer = ExplorerMgr!;
        RunTeardownStep(explorer.OnResetConfig, "NetExplorerMgr.OnResetConfig");
        RunTeardownStep(explorer.OnLoadAssetManifest, "NetExplorerMgr.OnLoadAssetManifest");
        explorer.LoadAllNoSync<Engine.Assets.TextAsset>(ProtoBundle, unload: true, isOverride: true);
        explorer.OnLoadGameConfig(ConfigBundle, null);
    }

    /// <summary>Event 0: the login view again; once it has loaded, the update view's bundle goes.</summary>
    public void OnHandleUpResSucceed() => ViewMgr!.ShowEx(LoginViewId, OnLoginViewReloaded, null);

    private void OnLoginViewReloaded() => ExplorerMgr!.UnBundledAndAsset(UpResBundle, UpResViewAsset);

    protected override void OnDestroy()
    {
        ClientAgent?.OnDestroy();
        UnsubscribeRestart();
    }

    private static void RunTeardownStep(Action step, string name)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"restart teardown: {name} failed; going on with the next step", e);
        }
    }
}
