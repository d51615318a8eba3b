using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Platform;
using Morwen.Runtime.Shell.Update;

namespace Morwen.Runtime.Shell.Launch;

/// <summary>
/// The launch controller, on the root of the launch view: asks for consent until it is given once, settles the
/// installed version, hands over to the update view, drives the loading bar while the root object loads the
/// game and starts the views, and removes itself and the launch bundles once the login view is up.
/// </summary>
public sealed partial class NetGameStart : Component
{
    /// <summary>Stored 1 once the player has accepted the agreement and the privacy policy.</summary>
    public const string AgreementKey = "MorwenAgreementState";

    /// <summary>Channels whose stores ask for consent themselves; they never see the panel.</summary>
    public static readonly string[] ConsentFreeChannels = ["7009", "7010", "7011"];

    /// <summary>Delay between declining and quitting, milliseconds.</summary>
    public const long QuitDelay = 300;

    public const string FirstStatus = "正在获取版本信息...";
    public const string LoadingStatus = "资源加载中(不消耗流量),即将进入游戏!";

    public UiText? Title { get; set; }
    public Slider? DownProgress { get; set; }
    public CanvasGroup? GameAdvice { get; set; }
    public CanvasGroup? TxtTitle { get; set; }
    public CanvasGroup? CanvasAgreement { get; set; }
    public CanvasGroup? CanvasUserAgreementView { get; set; }
    public UiRect? RectUseAgr { get; set; }
    public UiRect? RectUseRivacy { get; set; }
    public ScrollView? UseAgrScroll { get; set; }
    public ScrollView? UseRivacyScroll { get; set; }
    public CanvasGroup? CanvasUseAgr { get; set; }
    public CanvasGroup? CanvasUseRivacy { get; set; }
    public Button? btnUseAgr { get; set; }
    public Button? btnUseRivacy { get; set; }
    public Button? btnUseAgrClose { get; set; }
    public Button? btnSureAgreement { get; set; }
    public Button? btnCancelAgreement { get; set; }

    /// <summary>Bar value to show with the next status line.</summary>
    public float downProgress;

    public string titleDes = FirstStatus;

    /// <summary>Set while the controller waits for the root object (events 1 and 2).</summary>
    public bool IsUnZip;

    /// <summary>+1 when the update view is placed, +1 when the title has faded with it present.</summary>
    public int IsAdviceSucc;

    /// <summary>The settled resource version.</summary>
    public string version = "";

    public int AgreementState;

    public NetGameCore? GameCore { get; private set; }
    public NetGameHeadCode? headCode { get; private set; }
    public NetUpResController? ResController { get; private set; }

    private NetMobileHandler? bridge;

    private void Report(string text) => bridge?.OnSendConstPost(text);

    private Routine StartRoutine(System.Collections.IEnumerator body) => LaunchViewParts.StartOn(SceneObject, body);

    private static void Show(CanvasGroup? group, bool shown) => LaunchViewParts.Show(group, shown);

    private void SetBar(float value)
    {
        if (DownProgress is not null)
            DownProgress.Value = value;
    }

    private void SetStatus(string text)
    {
        if (Title is not null)
            Title.Text = text;
    }

    protected override void Start()
    {
        IsUnZip = false;
        IsAdviceSucc = 0;
        bridge = NetSingle.GetSingle<NetMobileHandler>();
        AgreementState = Core.NetCoreSetting.GetPlayerInt(AgreementKey, 0);
        if (AgreementState == 1 || Array.IndexOf(ConsentFreeChannels, bridge?.ChannelId) >= 0)
        {
            Show(CanvasAgreement, false);
            OnLunchGame();
            return;
        }
        ConnectConsent();
        Show(CanvasAgreement, true);
        Show(CanvasUserAgreementView, false);
    }
}
