using System.Collections;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Extensions;
using Morwen.Runtime.Shell.Update;

namespace Morwen.Runtime.Shell.Launch;

// The launch proper: title fade, update view, then the loading bar while the root object starts the game.
public sealed partial class NetGameStart
{
    public const string UpResBundle = "Explorer/View/Com/UpRes";
    public const string UpResViewAsset = "UpResView";
    public const string ImgBundle = "Explorer/View/Com/Img";

    private const float BarAfterUpdate = 0.15f;
    private const float BarAtEntry = 0.25f;
    private const float BarAfterGameStart = 0.8f;
    private const float EntryRate = 0.05f;
    private const float LoginRate = 0.35f;
    private const float SettleSeconds = 0.1f;

    private float fadeLevel;
    private Action? onUpResSucceed;
    private Action? onEnterChoseScene;
    private Action? onEnterGameSucceed;

    public void OnLunchGame()
    {
        fadeLevel = 1;
        GameCore = NetGameCore.Instance;
        headCode = GameCore?.NetGameHead ?? NetGameHeadCode.Load();
        OnParsingVersion();
        Show(GameAdvice, true);
        SetBar(0);
        onEnterGameSucceed = EnterGameSucceed;
        onEnterChoseScene = EnterChoseScene;
        onUpResSucceed = OnUpResSucceed;
        NetEventDispatcher.AddListener(NetEventType.GameInitSucceed, onEnterGameSucceed);
        NetEventDispatcher.AddListener(NetEventType.GameDependencies, onEnterChoseScene);
        GameCore?.TimerAgent?.AddTimer(FadeStep, 0, 0, 0, 0);
        NetEventDispatcher.AddListener(NetEventType.UpResSucceed, onUpResSucceed);
        GameCore?.ExplorerMgr?.LoadBundlesAsset<Template>(UpResBundle, UpResViewAsset, OnUpResViewArrived);
    }

    // Once per frame on the global timers: fade the title, then start the update once the view is in.
    private bool FadeStep()
    {
        if (fadeLevel > 0)
        {
            fadeLevel -= Clock.Current.DeltaTime;
            if (TxtTitle is not null)
                TxtTitle.Alpha = Math.Max(fadeLevel, 0);
            return true;
        }
        Show(GameAdvice, false);
        if (IsAdviceSucc <= 0)
            return true;
        StartRoutine(OnStartGame());
        IsAdviceSucc += 1;
        Report("玩家加载更新预制件");
        return false;
    }

    private void OnUpResViewArrived(Template? template)
    {
        if (!IsAlive(template) || GameCore is null)
            return;
        var loading = NetEngineTools.GetCom<Transform>(GameCore, NetGameCore.LoadingPath);
        if (loading is null)
            return;
        var view = template!.Instantiate(loading);
        NetEngineTools.SetLayer(view, NetLayerMask.UILayer);
        ResController = view.GetComponent<NetUpResController>();
        IsAdviceSucc += 1;
    }

    private IEnumerator OnStartGame()
    {
        yield return Nested(OnUpdateRes());
    }

    // Drops downloads that belong to an older package, then hands over to the update controller's version check.
    private IEnumerator OnUpdateRes()
    {
        yield return null;
        var stored = headCode is null ? "" : NetCoreSetting.GetPlayerString(headCode.GameVersionKey);
        if (!string.IsNullOrEmpty(stored) && deleteDownloads)
            OnDeleteAsset();
        SetStatus(titleDes);
        titleDes = "版本获取成功,即将进入游戏!";
        Report("玩家开始获取游戏版本号");
        ResController?.OnUpRes(headCode?.Version ?? version);
    }

    private void OnUpResSucceed()
    {
        IsUnZip = false;
        Report("玩家热更资源全部就绪，准备进入登录界面");
        StartRoutine(OnReadyGame());
        downProgress = BarAfterUpdate;
        SetBar(BarAfterUpdate);
        titleDes = LoadingStatus;
        SetStatus(LoadingStatus);
    }

    private IEnumerator OnReadyGame()
    {
        yield return new WaitSeconds(SettleSeconds);
        SetStatus(titleDes);
        SetBar(downProgress);
        yield return Nested(OnEnterGame());
    }

    private IEnumerator OnEnterGame()
    {
        var prig = false;
        if (!IsUnZip)
        {
            prig = true;
            SetBar(BarAtEntry);
            SetStatus(LoadingStatus);
        }
        // The launch view covers the game: loading may take most of each frame.
        AssetRequests.Priority = LoadingPriority.High;
        while (IsAdviceSucc < 1)
            yield return null;
        yield return Nested(OnInitGameRes());
        while (IsAdviceSucc < 2)
            yield return null;
        if (prig)
            yield return Nested(Rise(BarAfterGameStart, EntryRate));
        while (IsUnZip)
            yield return null;
        IsUnZip = true;
        GameCore?.OnInitView();
        yield return Nested(OnEnterLoginGame(prig));
    }

    private IEnumerator OnInitGameRes()
    {
        IsUnZip = true;
        yield return null;
        GameCore?.OnGameStart();
        GameCore?.OnLaunchLoadRes();
    }

    private IEnumerator OnEnterLoginGame(bool prig)
    {
        while (IsUnZip)
            yield return null;
        if (prig)
            yield return Nested(Rise(1, LoginRate));
        Report("玩家正常进入登录界面");
        yield return WaitEndOfFrame.Instance;
        AssetRequests.Priority = LoadingPriority.BelowNormal;
        SceneObject.Destroy();
        var explorer = GameCore?.ExplorerMgr;
        explorer?.UnBundledAndAsset(ImgBundle, "");
        explorer?.UnBundledAndAsset(UpResBundle, UpResViewAsset);
        explorer?.UnBundledAndAsset(NetGameCore.LaunchBundle, NetGameCore.LaunchViewAsset);
    }

    // The bar grows by rate x the time since the rise began, each frame, until it reaches the goal.
    private IEnumerator Rise(float goal, float rate)
    {
        var start = Clock.Current.Time;
        var bar = DownProgress?.Value ?? goal;
        while (bar < goal)
        {
            bar += rate * (Clock.Current.Time - start);
            SetBar(bar);
            yield return null;
        }
    }

    private void EnterChoseScene()
    {
        IsUnZip = false;
        NetEventDispatcher.RemoveListener(NetEventType.UpResSucceed, onUpResSucceed);
        NetEventDispatcher.RemoveListener(NetEventType.GameDependencies, onEnterChoseScene);
    }

    private void EnterGameSucceed()
    {
        IsUnZip = false;
        NetEventDispatcher.RemoveListener(NetEventType.GameInitSucceed, onEnterGameSucceed);
    }

    private WaitUntil Nested(IEnumerator body) => LaunchViewParts.Nested(SceneObject, body);
}
