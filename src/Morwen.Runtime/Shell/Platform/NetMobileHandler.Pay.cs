using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Shell.Platform;

// Payments: each pay channel hands the order to the host or the browser; two of them watch for the return of focus.
public sealed partial class NetMobileHandler
{
    public const int PayChannelWap = 1;
    public const int PayChannelBrowser = 2;
    public const int PayChannelWebApp = 3;

    public void OnMobilePay(int channel, string order)
    {
        switch (channel)
        {
            case PayChannelWap:
                Host(PhoneHostMethods.StartWapActivity, order ?? "");
                break;
            case PayChannelBrowser:
                OpenPayPage(order);
                break;
            case PayChannelWebApp:
                AwaitReturnOfFocus();
                Host(PhoneHostMethods.LoadWebApp, order ?? "");
                Log.Error($"Before OnMobilePay,IgnoreFocus Is {NetGameCore.Instance?.IgnoreFocus}");
                break;
        }
    }

    public void OnWeChatPay(
        string appId,
        string partnerId,
        string prepayId,
        string packageValue,
        string nonceStr,
        string timeStamp,
        string sign
    )
    {
        AwaitReturnOfFocus();
        Host(PhoneHostMethods.OnWxPay, appId, partnerId, prepayId, packageValue, nonceStr, timeStamp, sign);
    }

    /// <summary>
    /// The order comes from a server, so it goes to the checked opener, and only as a web address: any other
    /// text could name a local program.
    /// </summary>
    private static void OpenPayPage(string? order)
    {
        if (
            !Uri.TryCreate(order, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning($"Not opening the pay page '{order}': only http and https addresses are opened.");
            return;
        }
        NetLuaUtils.OnOpenUrl(order);
    }

    /// <summary>Reports focus lost now and arms the latch, so the player's return closes the pay view.</summary>
    private static void AwaitReturnOfFocus() => NetGameCore.Instance?.OnLaunchFocus();
}
