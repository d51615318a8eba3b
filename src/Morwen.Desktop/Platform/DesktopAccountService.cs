/*
 * Answers account calls from one in-memory flag and fixed JSON strings. Login sets the flag from
 * the panel's answer and Logout clears it; while it is false, GetAccessToken and FetchProfile
 * return failed tasks with code 1, so the error surfaces when the task is awaited.
 */
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>The store's account, simulated: no earlier sign-in at first, a panel for the login screen.</summary>
public sealed class DesktopAccountService(ISimulationPanel? panel) : IAccountService
{
    private const string Token = """{"kid":"simulated","access_token":"simulated"}""";
    private const string Profile = """{"name":"Desktop player","openid":"desktop-user"}""";

    private readonly SimulatedAnswers answers = new(panel);
    private bool signedIn;

    public void Init(string clientId) { }

    public Task<string> GetAccessToken() =>
        signedIn ? Task.FromResult(Token) : Task.FromException<string>(new AccountServiceException(1, "not signed in"));

    public Task<string> FetchProfile() =>
        signedIn
            ? Task.FromResult(Profile)
            : Task.FromException<string>(new AccountServiceException(1, "not signed in"));

    public Task<string> Login()
    {
        // Completed by the callback below, which must run only once: a second SetResult or
        // SetException would throw.
        var done = new TaskCompletionSource<string>();
        answers.Ask(
            "Simulated store login",
            "No account is asked for and nothing is sent.",
            ok =>
            {
                // A refusal also clears an earlier sign-in, so cancelling a repeated login leaves
                // the player signed out.
                signedIn = ok;
                if (ok)
                    done.SetResult(Token);
                else
                    done.SetException(new AccountServiceException(AccountServiceException.CancelledCode, "cancelled"));
            }
        );
        return done.Task;
    }

    public void Logout() => signedIn = false;
}
