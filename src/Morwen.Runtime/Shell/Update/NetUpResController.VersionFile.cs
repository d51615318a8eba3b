using System.Collections;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.Web;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Extensions;
using Morwen.Runtime.Shell.Launch;

namespace Morwen.Runtime.Shell.Update;

// The version file: fetched until it arrives, decrypted, and the choice between package, patches and nothing.
public sealed partial class NetUpResController
{
    private IEnumerator OnStartGame()
    {
        yield return Nested(OnUpResGameCode());
        if (updateError)
            OnWindowTips();
        else
            OnUpResSucceed();
    }

    /// <summary>The version file's address: the preferred base when set, the channel's part, ".byte".</summary>
    public static string VersionFileUrl(NetGameHeadCode head, string channelPatch)
    {
        var baseUrl = string.IsNullOrEmpty(head.HeadCodePreWebUrl) ? head.HeadCodeWebUrl : head.HeadCodePreWebUrl;
        return baseUrl + channelPatch + ".byte";
    }

    /// <summary>
    /// Where the archives of the announced patches lie: the version file's own address when it names none, so a
    /// patch folder works from whatever address serves it.
    /// </summary>
    public static string PatchAddress(string announced, string versionFileUrl)
    {
        if (!string.IsNullOrEmpty(announced))
            return announced.TrimEnd('/');
        var folderEnd = versionFileUrl.LastIndexOf('/');
        return folderEnd < 0 ? "" : versionFileUrl[..folderEnd];
    }

    /// <summary>Whether <paramref name="localVersion"/> needs a new package to reach <paramref name="netVersion"/>.</summary>
    public static bool OnDownloadVersion(string? localVersion, string? netVersion) =>
        VersionRules.NeedsPackage(localVersion, netVersion);

    private IEnumerator OnUpResGameCode()
    {
        var head = NetGameCore.Instance?.NetGameHead ?? NetGameHeadCode.Load();
        if (head is null)
        {
            OnParsingError("the launch settings are missing");
            yield break;
        }
        var url = VersionFileUrl(head, Bridge.ChannelPatch);
        Bridge.OnSendConstPost("玩家开始下载游戏版本号");
        WebRequest request;
        while (true)
        {
            request = WebRequest.Get(url);
            request.TimeoutSeconds = VersionFileTimeout;
            request.Send();
            yield return request;
            if (!request.IsError)
                break;
            Log.Warning($"the version file {url} did not arrive: {request.Error}; trying again");
            // A pause between tries, so an unreachable server is not hammered.
            yield return new WaitSeconds(VersionRetryPause, realTime: true);
        }
        ZuGameCodeConfig config;
        try
        {
            config = OnParsingCode(request.Bytes, head.HeadCodePassword);
        }
        catch (FormatException e)
        {
            OnParsingError(e.Message);
            Bridge.OnSendConstPost(string.Format("玩家游戏版本号解析失败:{0}", e.Message));
            yield break;
        }
        ApkUrl = config.ApkDownPath;
        var patchAddress = PatchAddress(config.PatchAndroidWebUrl, url);
        if (OnDownloadVersion(version, config.Version))
        {
            yield return Nested(OnUpApk(config, patchAddress));
            yield break;
        }
        newVersion = NetGameCore.Instance?.Version ?? version;
        var current = false;
        if (config.Hotfix)
        {
            newVersion = config.Version;
            current = VersionRules.IsCurrent(version, config.Version);
        }
        if (!config.Hotfix || current)
        {
            OnSettingVersion();
            yield break;
        }
        yield return Nested(OnUpGameRes(config, patchAddress));
    }

    private ZuGameCodeConfig OnParsingCode(byte[] body, string key)
    {
        var config = ZuGameCodeConfig.Parse(body, key);
        if (NetGameCore.Instance is { } core)
            core.IsAudit = config.IsAudit;
        Bridge.WebUrlPath = config.WebUrlPath;
        return config;
    }

    /// <summary>Stores the new version as installed and in effect, saved at once.</summary>
    public void OnSettingVersion()
    {
        updateError = false;
        if (NetGameCore.Instance is { } core)
            core.Version = newVersion;
        var key = NetGameCore.Instance?.NetGameHead?.GameVersionKey;
        if (!string.IsNullOrEmpty(key))
            Core.NetCoreSetting.SetPlayerString(key, newVersion);
    }

    /// <summary>Shows the notes and tells the scripts (event 1003).</summary>
    private void OnInit(string content, string shownVersion)
    {
        SetText(txtDetails, content);
        SetText(txtVersion, "最新版本号:" + shownVersion + ",更新内容:");
        SetFill(imgDownload, 0);
        SetFill(imgUnzip, 0);
        SetText(txtUnzip, "解压进度:∞/∞");
        SetText(txtDownload, "下载进度:∞/∞");
        RebuildTextLayouts(txtDetails, txtUnzip, txtDownload, txtVersion);
        btnSure?.Clicked.RemoveAllListeners();
    }

    private void ShowNotes(string content, string shownVersion)
    {
        Show(SyncViewGroup, true);
        SetText(txtDetails, content);
        SetText(txtVersion, "最新版本号:" + shownVersion + ",更新内容:");
        RebuildTextLayouts(txtDetails, txtVersion);
        Core.NetEngineTools.Msg = null;
        NetEventDispatcher.Dispatch(NetEventType.DisplayUpResResult);
    }

    // New texts change their sizes: each text and its parent are laid out now, and the version line's panel too.
    private void RebuildTextLayouts(params UiText?[] texts)
    {
        foreach (var text in texts)
        {
            if (text is null)
                continue;
            text.OnForceRebuildLayout();
            text.Transform.Parent?.OnForceRebuildLayout();
        }
        txtVersion?.Transform.Parent?.Parent?.OnForceRebuildLayout();
    }

    /// <summary>The retry tip; pressing it starts over from the version file.</summary>
    private void OnParsingError(string error) => RetryTip(ParseErrorContent, "更新文件解析失败--->" + error);

    private void RetryTip(string content, string logged)
    {
        updateError = true;
        Error_Data = new NetGameStart.ErrorData
        {
            Title = RetryTitle,
            Content = content,
            Action = () => StartRoutine(OnStartGame()),
        };
        Log.Error(logged);
    }

    private WaitUntil Nested(IEnumerator body) => LaunchViewParts.Nested(SceneObject, body);
}
