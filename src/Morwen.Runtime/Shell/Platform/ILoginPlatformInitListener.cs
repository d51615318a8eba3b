namespace Morwen.Runtime.Shell.Platform;

/// <summary>Hears whether a game platform's service started.</summary>
public interface ILoginPlatformInitListener
{
    void OnInitSucceeded();

    void OnInitFailed(int code, string message);
}
