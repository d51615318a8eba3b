using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell.Platform;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Platform;

public sealed class ServiceAdapterTests
{
    public static TheoryData<string, Func<Task<string>>?, Func<Task<string>>, string?> Logins =>
        new()
        {
            // Signed in before: the silent path answers, the login screen never shows.
            { "silent", () => Task.FromResult("token-old"), () => Task.FromResult("token-new"), "token-old|profile" },
            // No earlier sign-in: the login screen's token is used.
            { "screen", null, () => Task.FromResult("token-new"), "token-new|profile" },
            // Cancelled on the login screen: no answer at all.
            { "cancel", null, () => Task.FromException<string>(new AccountServiceException(80002, "no")), null },
            // Any other failure is not passed to the script either.
            { "broken", null, () => Task.FromException<string>(new AccountServiceException(1, "no")), null },
        };

    [Theory]
    [MemberData(nameof(Logins))]
    public void Store_login_tries_the_kept_sign_in_first_and_answers_only_on_success(
        string name,
        Func<Task<string>>? kept,
        Func<Task<string>> screen,
        string? answer
    )
    {
        using var game = TestGame.Start();
        var account = new ScriptedAccount(kept, screen);
        PlatformServices.Account = account;
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        var answers = new List<string>();
        bridge.TapTapLogin((token, profile) => answers.Add(token + "|" + profile));
        game.Step();
        Assert.Equal(answer is null ? [] : [answer], answers);
        Assert.Equal(name == "silent" ? 0 : 1, account.Screens);
    }

    [Fact]
    public void Only_the_guards_enter_code_lets_the_game_in_with_1010()
    {
        using var game = TestGame.Start();
        var guard = new ScriptedGuard();
        PlatformServices.PlayTimeGuard = guard;
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        var heard = 0;
        Action<object?> listener = _ => heard++;
        NetEventDispatcher.AddListener(NetEventType.AntiAddictionSuc, listener);
        bridge.OnTapTapAntiAddiction("player", "tap", 4);
        Assert.Equal(new PlayTimeGuardConfig("tap", UseStoreLogin: true, ShowSwitchAccount: false), guard.Config);
        Assert.Equal("player", guard.Started);
        foreach (var code in new[] { 499, 501, 0 })
            guard.Callback!(code, "");
        game.Step();
        Assert.Equal((0, 0), (heard, guard.Entered));
        guard.Callback!(IPlayTimeGuard.MayEnterCode, "");
        game.Step();
        Assert.Equal((1, 1), (heard, guard.Entered));
        NetEventDispatcher.RemoveListener(NetEventType.AntiAddictionSuc, listener);
    }

    [Fact]
    public void Game_platform_login_answers_at_once_for_a_signed_in_user_and_keeps_the_callback_otherwise()
    {
        using var game = TestGame.Start();
        var platform = new ScriptedPlatform { CurrentUser = new LoginPlatformUser("Nia", "u7", "t9", "Nia#u7") };
        PlatformServices.LoginPlatform = platform;
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        var answers = new List<string>();
        bridge.HykbLogin((json, text) => answers.Add(json + " " + text));
        Assert.Equal(["{\"nick\":\"Nia\",\"userId\":\"u7\",\"accessToken\":\"t9\"} Nia#u7"], answers);
        Assert.Equal(0, platform.Logins);
        platform.CurrentUser = null;
        bridge.HykbInit("g1");
        bridge.HykbLogin((json, _) => answers.Add("later " + json));
        Assert.Equal(1, platform.Logins);
        // Every later login success, also one the platform starts itself, reaches the kept callback.
        for (var i = 0; i < 2; i++)
            platform.Listener!.OnLoginSucceeded(new LoginPlatformUser("Ro", "u8", "t1", "Ro#u8"));
        game.Step();
        Assert.Equal(3, answers.Count);
        Assert.StartsWith("later {\"nick\":\"Ro\"", answers[2]);
    }

    private sealed class ScriptedAccount(Func<Task<string>>? kept, Func<Task<string>> screen) : IAccountService
    {
        public int Screens;

        public void Init(string clientId) { }

        public Task<string> GetAccessToken() =>
            kept?.Invoke() ?? Task.FromException<string>(new AccountServiceException(2, "none"));

        public Task<string> FetchProfile() => Task.FromResult("profile");

        public Task<string> Login()
        {
            Screens++;
            return screen();
        }

        public void Logout() { }
    }

    private sealed class ScriptedGuard : IPlayTimeGuard
    {
        public PlayTimeGuardConfig? Config;
        public Action<int, string>? Callback;
        public string? Started;
        public int Entered;

        public void Init(PlayTimeGuardConfig config, Action<int, string> callback) =>
            (Config, Callback) = (config, callback);

        public void Startup(string identifier) => Started = identifier;

        public void EnterGame() => Entered++;

        public void CheckPayLimit(long amount, Action<int> result, Action<string> error) { }

        public void SubmitPayResult(long amount, Action success, Action<string> error) { }
    }

    private sealed class ScriptedPlatform : ILoginPlatform
    {
        public LoginPlatformUser? CurrentUser { get; set; }
        public ILoginPlatformUserListener? Listener;
        public int Logins;

        public void SetUserListener(ILoginPlatformUserListener listener) => Listener = listener;

        public void Init(string gameId, bool portrait, ILoginPlatformInitListener listener) { }

        public void Login() => Logins++;

        public void Logout() { }
    }
}
