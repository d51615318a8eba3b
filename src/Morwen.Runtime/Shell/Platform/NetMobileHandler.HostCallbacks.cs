/*
 * Carries a named host callback to its handler. The nested receiver checks the name on the calling
 * thread and hands the work to the main-thread queue; OnHostCallback then picks the handler by
 * name. Handlers raise an event, store the device id, write a log line or do nothing. Scripts that
 * call a handler directly skip both the name check and the queue.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell.Platform;

// Callbacks from the phone host, each with one text; scripts may call them too.
public sealed partial class NetMobileHandler
{
    /// <summary>Only the first code after <see cref="OnHikeWx"/> gets through, as event 1022.</summary>
    public void OnMobileLoginCode(string code)
    {
        if (Handler)
            return;
        // Latched before the event is raised, so a second code arriving while listeners run is
        // dropped too: after "A" then "B", only "A" is dispatched.
        Handler = true;
        Raise(NetEventType.WeChatLoginNotice, code);
    }

    public void OnMobileLoginErrorCode(string code) => Log.Error("微信登录失败:" + code);

    public void OnMobileTestCode(string code) => Log.Error("微信测试回调:" + code);

    public void OnMobilePayCode(string code) => Log.Error("***支付成功***" + code);

    public void OnMobileShareCode(string code) { }

    public void OnAliPayCode(string code) { }

    public void OnMobilePayErrorCode(string code) { }

    public void OnMobileShareErrorCode(string code) { }

    /// <summary>
    /// Shares one field with the two id callbacks below: the last to arrive wins, and null is
    /// stored as "".
    /// </summary>
    public void GetXWOAID(string code) => ImeiCode = code ?? "";

    public void GetIMEICode(string code) => ImeiCode = code ?? "";

    public void GetAndroidOAID(string code) => ImeiCode = code ?? "";

    public void Set4399User(string uid) => Raise(NetEventType.OneLoginNotice, uid);

    /// <summary>
    /// The host's text is dropped; the null payload also overwrites the stored message.
    /// </summary>
    public void SetShouldQuitGame(string code) => Raise(NetEventType.ShouldQuitGameNotice, null);

    public void SetSwitchUserAccount(string code) => Raise(NetEventType.OneSwitchUserAccount, null);

    /// <summary>Runs a host callback by name; false for a name that is not one.</summary>
    public bool OnHostCallback(string method, string text)
    {
        switch (method)
        {
            case PhoneHostCallbacks.OnMobileLoginCode:
                OnMobileLoginCode(text);
                return true;
            case PhoneHostCallbacks.OnMobileLoginErrorCode:
                OnMobileLoginErrorCode(text);
                return true;
            case PhoneHostCallbacks.OnMobileTestCode:
                OnMobileTestCode(text);
                return true;
            case PhoneHostCallbacks.OnMobilePayCode:
                OnMobilePayCode(text);
                return true;
            // Known names with nothing to do; returning true keeps them from being logged as
            // unknown.
            case PhoneHostCallbacks.OnMobileShareCode:
            case PhoneHostCallbacks.OnAliPayCode:
            case PhoneHostCallbacks.OnMobilePayErrorCode:
            case PhoneHostCallbacks.OnMobileShareErrorCode:
                return true;
            // Writes the field directly instead of calling the three methods, so a change to them
            // must be repeated here.
            case PhoneHostCallbacks.GetXWOAID:
            case PhoneHostCallbacks.GetIMEICode:
            case PhoneHostCallbacks.GetAndroidOAID:
                ImeiCode = text ?? "";
                return true;
            case PhoneHostCallbacks.Set4399User:
                Set4399User(text);
                return true;
            case PhoneHostCallbacks.SetShouldQuitGame:
                SetShouldQuitGame(text);
                return true;
            case PhoneHostCallbacks.SetSwitchUserAccount:
                SetSwitchUserAccount(text);
                return true;
            default:
                Log.Warning($"the phone host sent an unknown callback '{method}'");
                return false;
        }
    }

    private static void Raise(NetEventType id, string? payload)
    {
        NetEngineTools.Msg = payload;
        NetEventDispatcher.Dispatch<object?>(id, payload);
    }

    /// <summary>Takes the host's callbacks to the bridge on the main thread, while the bridge lives.</summary>
    private sealed class HostReceiver(NetMobileHandler bridge) : IPhoneHostReceiver
    {
        public bool Receive(string method, string text)
        {
            // Checked before queuing, because the caller needs its answer before the queued work
            // may have run. A new callback needs both a known name and a case in the switch.
            if (!PhoneHostCallbacks.IsKnown(method))
            {
                Log.Warning($"the phone host sent an unknown callback '{method}'");
                return false;
            }
            MainThreadQueue.Run(() =>
            {
                // Tested when the action runs, since the bridge can be destroyed while the
                // callback waits for the next frame.
                if (!bridge.IsDestroyed)
                    bridge.OnHostCallback(method, text);
            });
            // Means the name was accepted; from another thread, the handler may not have run yet.
            return true;
        }
    }
}
