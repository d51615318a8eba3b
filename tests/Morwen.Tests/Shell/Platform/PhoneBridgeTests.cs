using Morwen.Engine.Input;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Platform;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Platform;

public sealed class PhoneBridgeTests
{
    [Fact]
    public void Start_up_takes_the_hosts_non_empty_channel_texts_and_keeps_the_defaults_for_empty_ones()
    {
        using var game = TestGame.Start();
        var host = new RecordingHost(
            new() { [PhoneHostMethods.GetChannelPatch] = "p7", [PhoneHostMethods.GetChannelId] = "" }
        );
        var bridge = BridgeWorld.Boot(game, host);
        Assert.Equal(["GetChannelPatch()", "GetChannelInfo()", "GetChannelId()"], host.Calls);
        Assert.Equal("p7", bridge.ChannelPatch);
        Assert.Equal(NetMobileHandler.DefaultChannel, bridge.Channel);
        Assert.Equal("", bridge.ChannelId);
        Assert.NotNull(host.Receiver);
    }

    [Fact]
    public void Every_named_operation_reaches_the_host_with_its_arguments_in_order()
    {
        using var game = TestGame.Start();
        var host = new RecordingHost();
        var bridge = BridgeWorld.Boot(game, host);
        host.Calls.Clear();
        bridge.OnHikeMethodNotParam("OnInitRangers");
        bridge.OnHikeWx();
        bridge.HostAnalytics("onEventRegister", []);
        bridge.HostAnalytics("setUserUniqueID", ["u1"]);
        bridge.HostAnalytics("onEventCreateGameRole", ["r1"]);
        bridge.HostAnalytics("onEventUpdateLevel", ["x"]);
        bridge.HostAnalytics("onEventPurchase", ["a", "b", "c", "12"]);
        bridge.HostAnalytics("onEventDoublePurchase", ["a", "b", "c", "1.5"]);
        bridge.HostAnalytics("notAnEvent", ["a"]);
        bridge.HostMethod("anyMethod", ["t1", "t2"]);
        bridge.OnSdkLogin();
        bridge.OnSetSdkServer("s1");
        bridge.OnSetSdkParam("s1", "ex");
        bridge.OnLogoutServer();
        bridge.OnShouldQuitGame();
        bridge.OnSwitchSDKAccount();
        bridge.OnSdkRecharge(6, "m", "c");
        bridge.OnNewSdkRecharge(6, "m", "p", "c", "e");
        bridge.GetRiskControlMsg();
        bridge.OnMobilePay(1, "o1");
        bridge.OnCopyTextToClipboard("v");
        bridge.GetIdentifier();
        bridge.InstallApk("/tmp/game.apk");
        Assert.Equal(
            [
                "OnInitRangers()",
                "OnWeiLogin()",
                "onEventRegister()",
                "setUserUniqueID(u1)",
                "onEventCreateGameRole(r1)",
                "onEventUpdateLevel(0)",
                "onEventPurchase(a, b, c, 12)",
                "onEventDoublePurchase(a, b, c, 1.5)",
                "anyMethod(t1, t2)",
                "onLoginSDK()",
                "onSetSDKServer(s1)",
                "onSetSDKServer(s1, ex)",
                "runOnUiThread(action)",
                "onLogoutServer()",
                "onShouldQuitGame()",
                "onSwitchSDKAccount()",
                "onSdkRecharge(6, m, c)",
                "onSdkRecharge(6, m, p, c, e)",
                "getRiskControl()",
                "StartWapActivity(o1)",
                "CopyTextToClipboard(v)",
                "Identifier()",
                "InstallApk(/tmp/game.apk)",
            ],
            host.Calls
        );
    }

    [Fact]
    public void Only_the_first_login_code_after_asking_raises_1022()
    {
        using var game = TestGame.Start();
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        var heard = new List<object?>();
        NetEventDispatcher.AddListener<object?>(NetEventType.WeChatLoginNotice, heard.Add);
        bridge.OnHikeWx();
        bridge.OnMobileLoginCode("c1");
        bridge.OnMobileLoginCode("c2");
        bridge.OnHikeWx();
        bridge.OnMobileLoginCode("c3");
        Assert.Equal(["c1", "c3"], heard);
        Assert.Equal("c3", NetEngineTools.Msg);
    }

    [Fact]
    public void A_callback_sent_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        using var game = TestGame.Start();
        var host = new RecordingHost();
        BridgeWorld.Boot(game, host);
        var heardOn = new List<int>();
        NetEventDispatcher.AddListener<object?>(
            NetEventType.OneLoginNotice,
            _ => heardOn.Add(Environment.CurrentManagedThreadId)
        );
        bool known = false,
            unknown = true;
        var sender = new Thread(() =>
        {
            known = host.Receiver!.Receive(PhoneHostCallbacks.Set4399User, "uid");
            unknown = host.Receiver!.Receive("StartAnything", "x");
        });
        sender.Start();
        sender.Join();
        Assert.True(known);
        Assert.False(unknown);
        Assert.Empty(heardOn);
        game.Step();
        Assert.Equal([Environment.CurrentManagedThreadId], heardOn);
    }

    public static TheoryData<string> NotWebAddresses =>
        ["file:///bin/sh", "/usr/bin/xterm", "mailto:a@b.c", "calc.exe"];

    [Theory]
    [MemberData(nameof(NotWebAddresses))]
    public void Pay_channel_2_opens_web_addresses_only_and_leaves_focus_alone(string order)
    {
        using var game = TestGame.Start();
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        bridge.OnMobilePay(2, order);
        bridge.OnMobilePay(2, "https://pay.example/o/1");
        Assert.Equal(["https://pay.example/o/1"], game.Host.OpenedAddresses);
        Assert.True(NetGameCore.Instance!.IgnoreFocus);
    }

    [Fact]
    public void Pay_channel_3_reports_focus_lost_and_the_return_of_focus_closes_the_latch()
    {
        using var game = TestGame.Start();
        var host = new RecordingHost();
        var bridge = BridgeWorld.Boot(game, host);
        host.Calls.Clear();
        var heard = new List<object?>();
        NetEventDispatcher.AddListener<object?>(NetEventType.ApplicationFocusNotice, heard.Add);
        bridge.OnMobilePay(4, "o");
        Assert.Empty(host.Calls);
        bridge.OnMobilePay(3, "o3");
        Assert.Equal(["LoadWebApp(o3)"], host.Calls);
        Assert.Equal([false], heard);
        // The pay page takes the window's focus, and the player comes back.
        game.Focus(false);
        game.Step();
        game.Focus(true);
        game.Step();
        Assert.Equal([false, false, true], heard);
        game.Focus(false);
        game.Step();
        Assert.Equal(3, heard.Count);
        Assert.True(NetGameCore.Instance!.IgnoreFocus);
    }

    [Fact]
    public void Logout_from_the_store_also_leaves_the_game_platform_only_on_its_channel()
    {
        using var game = TestGame.Start();
        var platform = new CountingPlatform();
        PlatformServices.LoginPlatform = platform;
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        bridge.TapTapLoginOut();
        Assert.Equal(0, platform.Logouts);
        PlatformServices.LoginPlatform = platform;
        using var other = TestGame.Start();
        var onChannel = BridgeWorld.Boot(
            other,
            new RecordingHost(new() { [PhoneHostMethods.GetChannelInfo] = NetMobileHandler.GamePlatformChannel })
        );
        PlatformServices.LoginPlatform = platform;
        onChannel.TapTapLoginOut();
        Assert.Equal(1, platform.Logouts);
    }

    private sealed class CountingPlatform : ILoginPlatform
    {
        public int Logouts;
        public LoginPlatformUser? CurrentUser => null;

        public void SetUserListener(ILoginPlatformUserListener listener) { }

        public void Init(string gameId, bool portrait, ILoginPlatformInitListener listener) { }

        public void Login() { }

        public void Logout() => Logouts++;
    }
}
