namespace Morwen.Runtime.Shell.Platform;

/// <summary>Hears the game platform's start; neither outcome is reported to the game.</summary>
public sealed class HykbInitListenerProxy(NetHykbTools instance) : ILoginPlatformInitListener
{
    public NetHykbTools instance = instance;

    public void OnInitSucceeded() { }

    public void OnInitFailed(int code, string message) { }
}
