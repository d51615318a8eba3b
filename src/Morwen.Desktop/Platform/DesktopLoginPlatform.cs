/*
 * Turns a login request into a yes-or-no question and reports the outcome to one registered
 * listener. Login asks through SimulatedAnswers, and an accepted answer fills CurrentUser before
 * the listener hears of it. Without a panel the answer arrives inside the Login call itself, so
 * SetUserListener has to come first or the result goes unreported.
 */
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>The game platform's login, simulated on the panel; the user it makes is kept until logout.</summary>
public sealed class DesktopLoginPlatform(ISimulationPanel? panel) : ILoginPlatform
{
    private readonly SimulatedAnswers answers = new(panel);
    private ILoginPlatformUserListener? listener;

    public LoginPlatformUser? CurrentUser { get; private set; }

    public void SetUserListener(ILoginPlatformUserListener listener) => this.listener = listener;

    public void Init(string gameId, bool portrait, ILoginPlatformInitListener listener) => listener.OnInitSucceeded();

    public void Login() =>
        answers.Ask(
            "Simulated game platform login",
            "No account is asked for and nothing is sent.",
            ok =>
            {
                if (!ok)
                {
                    // A refusal leaves CurrentUser as it was, so an earlier login outlives a
                    // cancelled one.
                    listener?.OnLoginFailed(-1, "cancelled");
                    return;
                }
                CurrentUser = new LoginPlatformUser(
                    "Desktop player",
                    "desktop-user",
                    "simulated-token",
                    "desktop-user"
                );
                listener?.OnLoginSucceeded(CurrentUser);
            }
        );

    public void Logout() => CurrentUser = null;
}
