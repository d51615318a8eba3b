using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The store's services for scripts: account login, the community page and its news poll, player analytics and
/// the play-time guard. Every answer reaches the game on the main thread.
/// </summary>
public sealed partial class NetTapTapTools
{
    /// <summary>Milliseconds between two fetches of community news.</summary>
    public const long MomentPollMs = 90000;

    /// <summary>The test server that player analytics files every user under.</summary>
    public const string AnalyticsServer = "TapTap_Test_Server";

    public const string ButtonEvent = "#Game_Btn";
    public const string ButtonTypeKey = "#Btn_Type";

    /// <summary>Login type under which the guard uses the store's own account.</summary>
    public const int StoreLoginType = 4;

    /// <summary>Id of the news poll timer in the global timer manager; -1 when none.</summary>
    public int Notice = -1;

    /// <summary>Reused property bag of analytics events.</summary>
    public readonly Dictionary<string, object> TapTapExtend = [];

    public void TapTapInit(string tapId, string channel)
    {
        PlatformServices.Account?.Init(tapId);
        var moments = PlatformServices.Moments;
        moments?.Init(tapId);
        var analytics = PlatformServices.PlayerAnalytics;
        analytics?.Init(tapId, channel, NetGameCore.Instance?.Version ?? NetGameCore.DefaultVersion, inChina: true);
        analytics?.EnableAdvertiserIdCollection(true);
        moments?.SetCallback((code, message) => MainThreadQueue.Run(() => OnMomentCallback(code, message)));
        if (PlatformServices.Account is null || moments is null || analytics is null)
            Log.Warning("store services: some are missing here; their calls do nothing");
    }

    /// <summary>News to fetch restarts the poll; the stop code ends it.</summary>
    public void OnMomentCallback(int code, string message)
    {
        if (code == IMomentsService.NewsCode)
            TapTapMomentNotice();
        else if (code == IMomentsService.StopCode)
            RemoveNotice();
    }

    /// <summary>Fetches now, then every 90 s of the global timers' scaled time; a second call replaces the poll.</summary>
    public void TapTapMomentNotice()
    {
        PlatformServices.Moments?.FetchNotification();
        RemoveNotice();
        var timers = NetSingle.GetSingle<NetTimerMgr>();
        Notice = timers?.AddIntsTimer(FetchNews, MomentPollMs, MomentPollMs, 0, 0) ?? -1;
    }

    public void TapTapEnableMoment() => PlatformServices.Moments?.Open(portrait: true);

    public void TapTapMomentClose() => PlatformServices.Moments?.Close();

    public void TapTapSetUser(string user, string name)
    {
        var analytics = PlatformServices.PlayerAnalytics;
        analytics?.SetUser(user);
        analytics?.SetName(name);
        analytics?.SetServer(AnalyticsServer);
    }

    public void TapTapSetBtnEvent(int type)
    {
        TapTapExtend.Clear();
        TapTapExtend[ButtonTypeKey] = type;
        PlatformServices.PlayerAnalytics?.TrackEvent(ButtonEvent, TapTapExtend);
    }

    /// <summary>Errors of the analytics service are swallowed.</summary>
    public void TapTapDbClearUser()
    {
        try
        {
            PlatformServices.PlayerAnalytics?.ClearUser();
        }
        catch (Exception e)
        {
            Log.Info($"analytics: clearing the user failed: {e.Message}");
        }
    }

    public void TapTapLoginOut()
    {
        TapTapDbClearUser();
        try
        {
            PlatformServices.Account?.Logout();
        }
        catch (Exception e)
        {
            Log.Info($"store account: logout failed: {e.Message}");
        }
    }

    public void OnTapTapAntiAddiction(string identifier, string tapId, int type)
    {
        if (PlatformServices.PlayTimeGuard is not { } guard)
        {
            Log.Warning("play-time guard: no guard service here");
            return;
        }
        var config = new PlayTimeGuardConfig(tapId, UseStoreLogin: type == StoreLoginType, ShowSwitchAccount: false);
        guard.Init(config, (code, error) => MainThreadQueue.Run(() => OnGuardCallback(code)));
        guard.Startup(identifier);
    }

    /// <summary>The guard lets the player in: the game enters and event 1010 goes out; any other code does nothing.</summary>
    public void OnGuardCallback(int code)
    {
        if (code != IPlayTimeGuard.MayEnterCode)
            return;
        PlatformServices.PlayTimeGuard?.EnterGame();
        NetEngineTools.Msg = null;
        NetEventDispatcher.Dispatch<object?>(NetEventType.AntiAddictionSuc, null);
    }

    /// <summary>The status goes to <paramref name="callback"/>; an error calls nothing.</summary>
    public void CheckPayLimit(long amount, Action<int>? callback) =>
        PlatformServices.PlayTimeGuard?.CheckPayLimit(
            amount,
            status => MainThreadQueue.Run(() => callback?.Invoke(status)),
            error => Log.Info($"play-time guard: pay check failed: {error}")
        );

    public void SubmitPayResult(long amount) =>
        PlatformServices.PlayTimeGuard?.SubmitPayResult(amount, static () => { }, static _ => { });

    private bool FetchNews()
    {
        PlatformServices.Moments?.FetchNotification();
        return true;
    }

    private void RemoveNotice()
    {
        if (Notice >= 0)
            NetSingle.GetSingle<NetTimerMgr>()?.RemoveTimer(Notice);
        Notice = -1;
    }
}
