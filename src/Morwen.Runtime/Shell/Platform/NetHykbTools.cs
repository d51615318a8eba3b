using System.Text.Json;
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The game platform's login for scripts: its result becomes the two texts (user JSON, the user's own text)
/// that the scripts' login callback takes. The callback is kept, so a later login success calls it again.
/// </summary>
public sealed class NetHykbTools
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The login callback waiting for the platform's login result; kept after use.</summary>
    public Action<string, string>? LoginSuc;

    public void OnHykbInit(string gameId)
    {
        if (Service("start") is not { } platform)
            return;
        platform.SetUserListener(new HykbUserListenerProxy(this));
        platform.Init(gameId, portrait: true, new HykbInitListenerProxy(this));
    }

    /// <summary>Answers at once when a user is signed in; otherwise starts the platform's login.</summary>
    public void OnHykbLogin(Action<string, string>? callback)
    {
        if (Service("login") is not { } platform)
            return;
        var user = platform.CurrentUser;
        if (user is not null)
        {
            callback?.Invoke(ToJson(user), user.ToString());
            return;
        }
        LoginSuc = callback;
        platform.Login();
    }

    public void OnGameLogout() => Service("logout")?.Logout();

    internal void OnLoginSucceeded(LoginPlatformUser user) => LoginSuc?.Invoke(ToJson(user), user.ToString());

    public static string ToJson(LoginPlatformUser user) =>
        JsonSerializer.Serialize(
            new HykbData
            {
                nick = user.Nick,
                userId = user.UserId,
                accessToken = user.AccessToken,
            },
            Json
        );

    private static ILoginPlatform? Service(string what)
    {
        var platform = PlatformServices.LoginPlatform;
        if (platform is null)
            Log.Warning($"game platform {what}: no game platform service here");
        return platform;
    }
}
