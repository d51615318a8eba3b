using Morwen.Engine.Platform;
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>Gives the runtime the desktop's stand-ins for the phone host and the vendors' services.</summary>
public static class DesktopPlatform
{
    /// <summary>Call after the process-wide reset and before the root object starts.</summary>
    public static void Give(IHost device, ISimulationPanel? panel, PlatformKeys keys)
    {
        var extras = new DesktopStoreExtras();
        PlatformServices.Host = new DesktopPhoneHost(device, panel);
        PlatformServices.LoginPlatform = new DesktopLoginPlatform(panel);
        PlatformServices.Account = new DesktopAccountService(panel);
        PlatformServices.Moments = extras;
        PlatformServices.PlayerAnalytics = extras;
        PlatformServices.EventAnalytics = extras;
        PlatformServices.PlayTimeGuard = new DesktopPlayTimeGuard();
        PlatformServices.Keys = keys;
    }
}
