namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// A store's account service. Tokens and profiles come back as the service's JSON texts. A failure is an
/// <see cref="AccountServiceException"/>; its tasks may complete on any thread.
/// </summary>
public interface IAccountService
{
    void Init(string clientId);

    /// <summary>The token of the account signed in before, without asking the player.</summary>
    Task<string> GetAccessToken();

    Task<string> FetchProfile();

    /// <summary>The service's login screen; cancelling fails with <see cref="AccountServiceException.CancelledCode"/>.</summary>
    Task<string> Login();

    void Logout();
}
