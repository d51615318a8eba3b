using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Shell.Platform;

// Login: the silent path with the kept token first, the store's login screen when that fails.
public sealed partial class NetTapTapTools
{
    /// <summary>The token of the login in progress; cleared when it ends.</summary>
    private string? accessToken;

    /// <summary>Runs across the service's answers; the callback gets (token JSON, profile JSON) on the main thread.</summary>
    public async void TapTapLogin(Action<string, string>? callback)
    {
        try
        {
            await Login(callback);
        }
        catch (Exception e)
        {
            // Not passed to the script: the login simply does not answer.
            Log.Error("store login failed", e);
        }
        finally
        {
            accessToken = null;
        }
    }

    private async Task Login(Action<string, string>? callback)
    {
        if (PlatformServices.Account is not { } account)
        {
            Log.Warning("store login: no account service here");
            return;
        }
        try
        {
            accessToken = await account.GetAccessToken();
            var profile = await account.FetchProfile();
            Answer(callback, accessToken, profile);
            return;
        }
        catch (Exception e)
        {
            Log.Info($"store login: no earlier sign-in ({e.Message}); asking the player");
        }
        try
        {
            accessToken = await account.Login();
        }
        catch (AccountServiceException e) when (e.Code == AccountServiceException.CancelledCode)
        {
            return;
        }
        var fetched = await account.FetchProfile();
        Answer(callback, accessToken, fetched);
    }

    private static void Answer(Action<string, string>? callback, string token, string profile)
    {
        if (callback is not null)
            MainThreadQueue.Run(() => callback(token, profile));
    }
}
