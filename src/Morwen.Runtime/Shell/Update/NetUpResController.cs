using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Launch;
using Morwen.Runtime.Shell.Platform;
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Runtime.Shell.Update;

/// <summary>
/// The update view's controller: fetches and decrypts the version file, decides between a new package, patches
/// or nothing, shows the notes, and on the player's word has the patches downloaded, checked and staged, commits
/// them into "Res", stores the new version and raises 3, 4 and 0. The launch starts it, and so do scripts in play.
/// </summary>
public sealed partial class NetUpResController : Component
{
    public const string FirstLine = "正在获取版本信息...";
    public const string FetchingNotes = "版本更新内容获取中。。。。";
    public const string RetryTitle = "重试";
    public const string ParseErrorContent = "<color=red>更新文件解析失败!</color>";
    public const string UpdateErrorContent = "<color=red>更新失败,请检查网络后重试!</color>";

    /// <summary>Time-out of a version-file request, seconds.</summary>
    public const float VersionFileTimeout = 300;

    /// <summary>Pause between two tries of the version file, seconds of real time.</summary>
    public const float VersionRetryPause = 1;

    public const string PackageFileName = "Morwen.apk";
    public const string PackageExtension = ".apk";

    /// <summary>The installed version as the check began.</summary>
    public string version = "";

    /// <summary>The version to store at the end.</summary>
    public string newVersion = "";

    /// <summary>The view must stay when the version-file routine ends: a tip or the notes show.</summary>
    public bool updateError;

    public string ApkUrl = "";

    public NetGameStart.ErrorData Error_Data = new();

    /// <summary>Event 3 was raised and 4 has not followed yet; the next 0 is preceded by a 4.</summary>
    private bool restartPending;

    private PatchUpdate? patchUpdate;
    private NetHttpDownLoad? httpService;

    public CanvasGroup? SyncViewGroup { get; set; }
    public UiText? txtVersion { get; set; }
    public UiText? txtDetails { get; set; }
    public Button? btnSure { get; set; }
    public UiText? txtDownload { get; set; }
    public Image? imgDownload { get; set; }
    public UiText? txtUnzip { get; set; }
    public Image? imgUnzip { get; set; }
    public CanvasGroup? NodeGroup { get; set; }
    public UiText? SureTitle { get; set; }
    public Button? SureButton { get; set; }
    public UiText? ContentTitle { get; set; }

    /// <summary>The status line of the running patch update; the first line before one starts.</summary>
    public string titleDes => patchUpdate?.Status.Read().Line ?? FirstLine;

    /// <summary>The bar value of the running patch update.</summary>
    public float downProgress => patchUpdate?.Status.Read().Progress ?? 0;

    /// <summary>The phase of the running patch update; null before one starts.</summary>
    public UpdatePhase? Phase => patchUpdate?.Status.Phase;

    private static string DataFolder => Engine.Storage.PlayerFolder.Path;

    private static NetMobileHandler Bridge => NetSingle.GetSingle<NetMobileHandler>()!;

    /// <summary>Starts an update check; <paramref name="version"/> only labels the view until the notes arrive.</summary>
    public void OnUpRes(string version)
    {
        Show(NodeGroup, false);
        Show(SyncViewGroup, false);
        Transform.SetAsLastSibling();
        this.version = NetGameCore.Instance?.Version ?? version;
        httpService = NetSingle.GetSingle<NetHttpDownLoad>();
        OnInit(FetchingNotes, version);
        StartRoutine(OnStartGame());
    }

    /// <summary>Copies <paramref name="data"/> into the pending tip and shows it.</summary>
    public void OnErrorTips(NetGameStart.ErrorData data)
    {
        Error_Data = data;
        OnWindowTips();
    }

    /// <summary>Shows the pending tip, when there is one.</summary>
    public void OnWindowTips()
    {
        if (string.IsNullOrEmpty(Error_Data.Content))
            return;
        Show(NodeGroup, true);
        SetText(SureTitle, Error_Data.Title);
        SetText(ContentTitle, Error_Data.Content);
        if (SureButton is null)
            return;
        SureButton.Clicked.RemoveAllListeners();
        SureButton.Clicked.AddListener(OnWindowAction);
    }

    public void OnWindowAction()
    {
        updateError = false;
        Show(NodeGroup, false);
        Error_Data.Action?.Invoke();
    }

    private Routine StartRoutine(System.Collections.IEnumerator body) => LaunchViewParts.StartOn(SceneObject, body);

    private static void Show(CanvasGroup? group, bool shown) => LaunchViewParts.Show(group, shown);

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void SetFill(Image? bar, float value)
    {
        if (bar is not null)
            bar.FillAmount = value;
    }
}
