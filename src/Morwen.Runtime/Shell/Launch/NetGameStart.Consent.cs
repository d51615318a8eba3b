using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.Shell.Launch;

// Consent to the user agreement and the privacy policy, asked until it is given once.
public sealed partial class NetGameStart
{
    // The back key's event carries no payload; a listener of one argument hears it.
    private Action<object?>? onConsentBack;

    private void ConnectConsent()
    {
        btnSureAgreement?.Clicked.AddListener(OnAcceptAgreement);
        btnCancelAgreement?.Clicked.AddListener(OnDeclineAgreement);
        btnUseAgr?.Clicked.AddListener(() => ShowText(RectUseAgr, UseAgrScroll, CanvasUseAgr, CanvasUseRivacy));
        btnUseRivacy?.Clicked.AddListener(() =>
            ShowText(RectUseRivacy, UseRivacyScroll, CanvasUseRivacy, CanvasUseAgr)
        );
        btnUseAgrClose?.Clicked.AddListener(() => Show(CanvasUserAgreementView, false));
        onConsentBack = CloseTextOnBack;
        NetEventDispatcher.AddListener(NetEventType.InitiativeExit, onConsentBack);
    }

    // The back key closes an open agreement or policy text; on the panel itself the player accepts or declines.
    private void CloseTextOnBack(object? _)
    {
        if (CanvasUserAgreementView is { Alpha: > 0 })
            Show(CanvasUserAgreementView, false);
    }

    private void DisconnectConsentBack()
    {
        NetEventDispatcher.RemoveListener(NetEventType.InitiativeExit, onConsentBack);
        onConsentBack = null;
    }

    protected override void OnDestroy() => DisconnectConsentBack();

    private void OnAcceptAgreement()
    {
        AgreementState = 1;
        DisconnectConsentBack();
        Show(CanvasAgreement, false);
        // Saved before the launch goes on, so the next start skips the panel.
        NetCoreSetting.SetPlayerInt(AgreementKey, 1);
        OnLunchGame();
    }

    private void OnDeclineAgreement()
    {
        Report("玩家拒绝隐私协议");
        NetLuaUtils.AddOnceIntsTimer(NetLuaUtils.OnQuit, QuitDelay, 0);
    }

    private void ShowText(UiRect? layout, ScrollView? scroll, CanvasGroup? shown, CanvasGroup? hidden)
    {
        layout?.OnForceRebuildLayout();
        if (scroll is not null)
            scroll.VerticalNormalizedPosition = 1;
        Show(shown, true);
        Show(hidden, false);
        Show(CanvasUserAgreementView, true);
    }
}
