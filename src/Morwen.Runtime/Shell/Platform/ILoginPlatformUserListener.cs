namespace Morwen.Runtime.Shell.Platform;

/// <summary>Hears the results of a game platform's login.</summary>
public interface ILoginPlatformUserListener
{
    void OnLoginSucceeded(LoginPlatformUser user);

    void OnLoginFailed(int code, string message);

    void OnUserSwitched(LoginPlatformUser user);
}
