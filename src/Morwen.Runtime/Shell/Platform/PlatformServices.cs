using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The phone host, the vendors' services and the keys, as the application gives them before the root object
/// starts. A service left null is missing: calls to it are logged and do nothing.
/// </summary>
public static class PlatformServices
{
    public static IPhoneHost? Host { get; set; }
    public static ILoginPlatform? LoginPlatform { get; set; }
    public static IAccountService? Account { get; set; }
    public static IMomentsService? Moments { get; set; }
    public static IPlayerAnalytics? PlayerAnalytics { get; set; }
    public static IPlayTimeGuard? PlayTimeGuard { get; set; }
    public static IEventAnalytics? EventAnalytics { get; set; }
    public static PlatformKeys Keys { get; set; } = new();

    /// <summary>Forgets every service and key; part of the process-wide reset.</summary>
    public static void Reset()
    {
        Host = null;
        LoginPlatform = null;
        Account = null;
        Moments = null;
        PlayerAnalytics = null;
        PlayTimeGuard = null;
        EventAnalytics = null;
        Keys = new();
        MainThreadQueue.Reset();
    }

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any service is given.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}
