/*
 * Routes the game's named host calls to a local effect, a simulated question or a log line. Call
 * is the entry point: it returns text at once, while logins and payments give their result later
 * through Send, which hands a callback name and a text to the attached receiver. Attach should
 * come before calls that expect such a result. With no panel the questions are accepted
 * immediately, so the receiver is then called before Call has returned.
 */
using System.Globalization;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Input;
using Morwen.Engine.Platform;
using Morwen.Engine.Timing;
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>
/// The desktop standing in for the phone host. Clipboard and links are real; logins and payments are simulated
/// on the panel and answered through the host's real callbacks; analytics calls are only logged. Nothing is
/// sent anywhere.
/// </summary>
public sealed class DesktopPhoneHost(IHost device, ISimulationPanel? panel, string channel = "", string channelId = "")
    : IPhoneHost
{
    private readonly SimulatedAnswers answers = new(panel);
    private IPhoneHostReceiver? receiver;
    /// <summary>
    /// Counts login questions asked, refused ones too, so no two logins of this host share a code.
    /// </summary>
    private int logins;

    public void Attach(IPhoneHostReceiver receiver) => this.receiver = receiver;

    public void ShowToast(string text) => Log.Info($"toast: {text}");

    /// <summary>
    /// Only the channel info and channel id cases return the constructor's values; the other paths
    /// return an empty string, which says nothing about success.
    /// </summary>
    public string Call(string method, params object[] args)
    {
        switch (method)
        {
            case PhoneHostMethods.GetChannelPatch:
                return "";
            case PhoneHostMethods.GetChannelInfo:
                return channel;
            case PhoneHostMethods.GetChannelId:
                return channelId;
            case PhoneHostMethods.GetRiskControl:
                return "";
            case PhoneHostMethods.Identifier:
                return "";
            case PhoneHostMethods.CopyTextToClipboard:
                device.Clipboard = Arg(args, 0);
                return "";
            // The action runs on the calling thread before Call returns; a missing argument or one
            // of another type is passed over.
            case PhoneHostMethods.RunOnUiThread:
                (args.Length > 0 ? args[0] as Action : null)?.Invoke();
                return "";
            case PhoneHostMethods.OnWeiLogin:
                Login(PhoneHostCallbacks.OnMobileLoginCode, PhoneHostCallbacks.OnMobileLoginErrorCode);
                return "";
            case PhoneHostMethods.OnLoginSdk:
                // A null failure callback means that refusing this login tells the receiver
                // nothing.
                Login(PhoneHostCallbacks.Set4399User, null);
                return "";
            case PhoneHostMethods.OnShouldQuitGame:
                Send(PhoneHostCallbacks.SetShouldQuitGame, "");
                return "";
            case PhoneHostMethods.OnSwitchSdkAccount:
                Send(PhoneHostCallbacks.SetSwitchUserAccount, "");
                return "";
            case PhoneHostMethods.OnSdkRecharge:
            case PhoneHostMethods.StartWapActivity:
                Pay(method, args, returnsFocus: false);
                return "";
            case PhoneHostMethods.LoadWebApp:
            case PhoneHostMethods.OnWxPay:
                Pay(method, args, returnsFocus: true);
                return "";
            case PhoneHostMethods.InstallApk:
                Log.Warning($"A package cannot be installed from inside the game here: {Arg(args, 0)}");
                return "";
            default:
                // A name listed in All but without its own case is logged as noted; a name outside
                // the list gets a warning, which makes a misspelt call visible.
                if (Array.IndexOf(PhoneHostMethods.All, method) < 0)
                {
                    Log.Warning($"the phone host has no method '{method}'");
                    return "";
                }
                Log.Info($"host {method}({string.Join(", ", args)}) noted; nothing is sent");
                return "";
        }
    }

    private void Login(string success, string? failure)
    {
        // The number is taken before the question is asked and captured by the answer: the first
        // login carries desktop-1 and the second desktop-2, whichever is answered first.
        var code = "desktop-" + (++logins).ToString(CultureInfo.InvariantCulture);
        answers.Ask(
            "Simulated login",
            "No account is asked for and nothing is sent.",
            ok =>
            {
                if (ok)
                    Send(success, code);
                else if (failure is not null)
                    Send(failure, "cancelled");
            }
        );
    }

    // Leaving the game for a pay page loses focus; coming back is told through the real input queue.
    private void Pay(string method, object[] args, bool returnsFocus)
    {
        // With returnsFocus the order is focus lost, question, payment result, focus gained, so
        // the receiver has the result before the game learns that it is in front again.
        if (returnsFocus)
            TellFocus(InputEventKind.FocusLost);
        answers.Ask(
            "Simulated payment",
            $"{method}: {string.Join(", ", args)}. No money moves.",
            ok =>
            {
                Send(
                    ok ? PhoneHostCallbacks.OnMobilePayCode : PhoneHostCallbacks.OnMobilePayErrorCode,
                    ok ? "simulated" : "cancelled"
                );
                if (returnsFocus)
                    TellFocus(InputEventKind.FocusGained);
            }
        );
    }

    private static void TellFocus(InputEventKind change)
    {
        // Without a current loop there is no input queue, and the focus change is dropped.
        if (GameLoop.HasCurrent)
            GameLoop.Current.Input.Enqueue(new InputEvent(change));
    }

    private void Send(string callback, string text)
    {
        // The receiver is looked up when the answer arrives, not when the question is asked; with
        // none attached the message is logged and lost, not held back.
        if (receiver is null)
            Log.Warning($"host callback {callback} has nobody to go to");
        else
            receiver.Receive(callback, text);
    }

    /// <summary>
    /// A missing or null argument becomes an empty string, and the invariant culture writes 1.5
    /// with a point on every system.
    /// </summary>
    private static string Arg(object[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";
}
