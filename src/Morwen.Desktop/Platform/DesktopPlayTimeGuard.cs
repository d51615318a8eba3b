using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>The play-time guard on the desktop: the player always may enter and pay; nothing is sent.</summary>
public sealed class DesktopPlayTimeGuard : IPlayTimeGuard
{
    /// <summary>Status of a payment that the guard allows.</summary>
    public const int PayAllowed = 0;

    private Action<int, string>? callback;

    public void Init(PlayTimeGuardConfig config, Action<int, string> callback) => this.callback = callback;

    public void Startup(string identifier) => callback?.Invoke(IPlayTimeGuard.MayEnterCode, "");

    public void EnterGame() { }

    public void CheckPayLimit(long amount, Action<int> result, Action<string> error) => result(PayAllowed);

    public void SubmitPayResult(long amount, Action success, Action<string> error) => success();
}
