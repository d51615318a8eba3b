namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// A game platform's account service: one current user, a login screen of its own, and listeners that hear
/// its results. Its listeners may be called on any thread.
/// </summary>
public interface ILoginPlatform
{
    void SetUserListener(ILoginPlatformUserListener listener);

    void Init(string gameId, bool portrait, ILoginPlatformInitListener listener);

    /// <summary>The user already signed in, or null.</summary>
    LoginPlatformUser? CurrentUser { get; }

    /// <summary>Starts the platform's login; the user listener hears how it ends.</summary>
    void Login();

    void Logout();
}
