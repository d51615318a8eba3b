namespace Morwen.Runtime.Shell.Platform;

/// <summary>Hands the game platform's login results to its adapter on the main thread.</summary>
public sealed class HykbUserListenerProxy(NetHykbTools instance) : ILoginPlatformUserListener
{
    public NetHykbTools instance = instance;

    public void OnLoginSucceeded(LoginPlatformUser user) => MainThreadQueue.Run(() => instance.OnLoginSucceeded(user));

    /// <summary>Not reported to the game.</summary>
    public void OnLoginFailed(int code, string message) { }

    public void OnUserSwitched(LoginPlatformUser user) { }
}
