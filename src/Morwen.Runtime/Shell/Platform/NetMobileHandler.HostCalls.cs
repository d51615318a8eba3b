using System.Globalization;
using Morwen.Engine.Diagnostics;
using Morwen.Lua;

namespace Morwen.Runtime.Shell.Platform;

// Calls into the phone host, by method name.
public sealed partial class NetMobileHandler
{
    /// <summary>Calls a host method without arguments; then starts the analytics service, as on every call.</summary>
    public void OnHikeMethodNotParam(string methodName)
    {
        Host(methodName);
        NetUmenGameTools.Instance.UmenGameInit(PlatformServices.Keys.AnalyticsAppKey, Channel);
    }

    public void OnHikeWx()
    {
        Handler = false;
        Host(PhoneHostMethods.OnWeiLogin);
    }

    /// <summary>Nothing to do in this runtime.</summary>
    public void OnWebMinGameLogin() { }

    /// <summary>The host's analytics events; numbers that do not parse are sent as 0, other names call nothing.</summary>
    public void OnHikeAndroidMethod(string methodName, LuaTable? texts) =>
        HostAnalytics(methodName, ScriptTableTexts.ListOf(texts));

    internal void HostAnalytics(string methodName, string[] args)
    {
        switch (methodName)
        {
            case PhoneHostMethods.OnEventRegister:
                Host(methodName);
                break;
            case PhoneHostMethods.SetUserUniqueId:
            case PhoneHostMethods.OnEventCreateGameRole:
                Host(methodName, Text(args, 0));
                break;
            case PhoneHostMethods.OnEventUpdateLevel:
                Host(methodName, Int(args, 0));
                break;
            case PhoneHostMethods.OnEventPurchase:
                Host(methodName, Text(args, 0), Text(args, 1), Text(args, 2), Int(args, 3));
                break;
            case PhoneHostMethods.OnEventDoublePurchase:
                Host(methodName, Text(args, 0), Text(args, 1), Text(args, 2), Double(args, 3));
                break;
        }
    }

    /// <summary>Calls any host method with texts; its answer is dropped.</summary>
    public void OnHikeMethod(string methodName, LuaTable? texts) =>
        HostMethod(methodName, ScriptTableTexts.ListOf(texts));

    internal void HostMethod(string methodName, string[] texts)
    {
        var args = new object[texts.Length];
        for (var i = 0; i < args.Length; i++)
            args[i] = texts[i] ?? "";
        Host(methodName, args);
    }

    public void OnSdkLogin() => Host(PhoneHostMethods.OnLoginSdk);

    public void OnSetSdkServer(string id) => Host(PhoneHostMethods.OnSetSdkServer, id);

    public void OnSetSdkParam(string id, string ex) => Host(PhoneHostMethods.OnSetSdkServer, id, ex);

    public void OnUpSdkParam() { }

    /// <summary>The host logs out on its own UI thread.</summary>
    public void OnLogoutServer()
    {
        var host = androidTools;
        Host(PhoneHostMethods.RunOnUiThread, (Action)(() => host?.Call(PhoneHostMethods.OnLogoutServer)));
    }

    public void OnShouldQuitGame() => Host(PhoneHostMethods.OnShouldQuitGame);

    public void OnSwitchSDKAccount() => Host(PhoneHostMethods.OnSwitchSdkAccount);

    public void OnSdkRecharge(int money, string mark, string commodity) =>
        Host(PhoneHostMethods.OnSdkRecharge, money, mark, commodity);

    public void OnNewSdkRecharge(int money, string mark, string productId, string commodity, string extend) =>
        Host(PhoneHostMethods.OnSdkRecharge, money, mark, productId, commodity, extend);

    public void OnOnceSdkRecharge() { }

    public string GetRiskControlMsg() => Host(PhoneHostMethods.GetRiskControl);

    public void OnCopyTextToClipboard(string value) => Host(PhoneHostMethods.CopyTextToClipboard, value ?? "");

    public string GetIdentifier() => Host(PhoneHostMethods.Identifier);

    /// <summary>Hands a downloaded package to the host to install.</summary>
    public void InstallApk(string path) => Host(PhoneHostMethods.InstallApk, path);

    /// <summary>The shared toast helper's way to the host.</summary>
    internal void ShowToast(string text)
    {
        if (androidTools is null)
            Log.Info($"toast: {text}");
        else
            androidTools.ShowToast(text);
    }

    private string Host(string method, params object[] args)
    {
        if (androidTools is null)
        {
            Log.Info($"host call {method}: no phone host here");
            return "";
        }
        return androidTools.Call(method, args) ?? "";
    }

    private static string Text(string[] texts, int index) => index < texts.Length ? texts[index] ?? "" : "";

    private static int Int(string[] texts, int index) =>
        int.TryParse(Text(texts, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static double Double(string[] texts, int index) =>
        double.TryParse(Text(texts, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
