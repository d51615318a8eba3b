/*
 * Checks when the launch controller shows its consent panel and what accepting, declining or
 * pressing back then does. A shared helper boots the bridge with a channel id, builds the panel
 * and buttons, and steps one frame so the controller has settled the panel before a test looks.
 * Tests then click buttons or dispatch the exit event, and read results from panel alpha, the
 * stored agreement value, the bridge form and the host's quit event.
 */
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell.Launch;
using Morwen.Runtime.Shell.Platform;
using Morwen.Tests.Harness;
using Morwen.Tests.Shell.Platform;

namespace Morwen.Tests.Shell.Launch;

public sealed class ConsentTests
{
    // A launch controller with its consent panel and accept button, on a root object whose host names the channel.
    private static (NetGameStart Launch, CanvasGroup Panel) Open(TestGame game, string channelId, int stored)
    {
        BridgeWorld.Boot(game, new RecordingHost(new() { [PhoneHostMethods.GetChannelId] = channelId }));
        // Zero leaves the key unwritten, so a test passing 0 starts like a player who has never
        // answered.
        if (stored != 0)
            NetCoreSetting.SetPlayerInt(NetGameStart.AgreementKey, stored);
        var view = game.Create("LaunchView");
        var panel = game.Create("Agreement").AddComponent<CanvasGroup>();
        // Half alpha is neither shown nor hidden, so a later 0 or 1 proves the controller set it.
        panel.Alpha = 0.5f;
        var launch = view.AddComponent<NetGameStart>();
        launch.CanvasAgreement = panel;
        launch.btnSureAgreement = game.Create("Accept").AddComponent<Button>();
        launch.btnCancelAgreement = game.Create("Decline").AddComponent<Button>();
        // The panel and buttons must be assigned before this frame, because the tests read the
        // controller's decision straight after it.
        game.Step();
        return (launch, panel);
    }

    [Theory]
    [InlineData("", 1)] // consent given before
    [InlineData("7010", 0)] // a channel that asks for consent itself
    public void Consent_given_before_or_by_the_channel_skips_the_panel_and_stores_nothing_new(
        string channel,
        int stored
    )
    {
        using var game = TestGame.Start();
        var (launch, panel) = Open(game, channel, stored);
        // The channel case ends with the panel hidden but state and store still 0: skipping the
        // panel is not recorded as consent.
        Assert.Equal(0, panel.Alpha);
        Assert.Equal(stored, NetCoreSetting.GetPlayerInt(NetGameStart.AgreementKey, 0));
        Assert.Equal(stored, launch.AgreementState);
    }

    [Fact]
    public void Accepting_stores_consent_and_hides_the_panel()
    {
        using var game = TestGame.Start();
        var (launch, panel) = Open(game, "7001", 0);
        Assert.Equal(1, panel.Alpha);
        Assert.Equal(0, NetCoreSetting.GetPlayerInt(NetGameStart.AgreementKey, 0));
        launch.btnSureAgreement!.Clicked.Invoke();
        Assert.Equal(0, panel.Alpha);
        Assert.Equal(1, NetCoreSetting.GetPlayerInt(NetGameStart.AgreementKey, 0));
    }

    [Fact]
    public void The_back_key_closes_an_open_text_but_leaves_the_panel_for_a_choice_and_is_let_go_on_accepting()
    {
        using var game = TestGame.Start();
        // Runs before Open, so whatever the controller registers while starting meets a dispatcher
        // that is already initialised.
        NetEventDispatcher.OnInit();
        var (launch, panel) = Open(game, "7001", 0);
        var text = game.Create("TextFrame").AddComponent<CanvasGroup>();
        launch.CanvasUserAgreementView = text;
        text.Alpha = 1;

        NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
        Assert.Equal((0f, 1f), (text.Alpha, panel.Alpha));
        NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
        Assert.Equal(1, panel.Alpha);

        // Once consent is given the key belongs to the game's windows again.
        launch.btnSureAgreement!.Clicked.Invoke();
        // Shown again by hand: a controller still listening would set it back to 0, as the first
        // dispatch did.
        text.Alpha = 1;
        NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
        Assert.Equal(1, text.Alpha);
    }

    [Fact]
    public void Declining_reports_the_refusal_and_quits_300_ms_later_without_storing_consent()
    {
        using var game = TestGame.Start();
        var (launch, _) = Open(game, "7001", 0);
        var quits = 0;
        game.Host.QuitRequested += () => quits++;
        var bridge = NetMobileHandler.Instance!;
        launch.btnCancelAgreement!.Clicked.Invoke();
        Assert.Equal("玩家拒绝隐私协议", bridge.form["actionType"]);
        // The steps add up to 0.25 s and then 0.35 s, either side of the 300 ms delay.
        game.Step(0.25f);
        Assert.Equal(0, quits);
        game.Step(0.1f);
        Assert.Equal(1, quits);
        Assert.Equal(0, NetCoreSetting.GetPlayerInt(NetGameStart.AgreementKey, 0));
    }
}
