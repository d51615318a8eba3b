using Morwen.Engine.Diagnostics;
using Morwen.Engine.Storage;
using Morwen.Engine.Timing;
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Runtime.Scripting;

// The screen, the player folder, links and the device's identity.
public static partial class NetLuaUtils
{
    /// <summary>The preference that keeps this device's identifier once it has been made.</summary>
    public const string DeviceIdKey = "MorwenDeviceId";

    /// <summary>Schemes that links may always use; the game's settings may name more.</summary>
    private static readonly string[] OpenSchemes = ["http", "https", "mailto"];

    /// <summary>Schemes that name local files and programs: never opened, whatever the settings say.</summary>
    private static readonly string[] LocalSchemes = ["file"];

    /// <summary>More link schemes that the game's settings allow; set by the app at start-up.</summary>
    public static IReadOnlyList<string> UrlSchemes { get; set; } = [];

    public static int GetScreenWidth() => GameLoop.Current.Host.ScreenSize.X;

    public static int GetScreenHeight() => GameLoop.Current.Host.ScreenSize.Y;

    /// <summary>The player folder, where patches, preferences and the log live.</summary>
    public static string GetDataPath() => PlayerFolder.Path;

    /// <summary>
    /// Opens a web or mail address, or one of the schemes the game's settings name, with the system. A path, a
    /// file address or any other text is logged and not opened, since on a desktop it could start a program.
    /// </summary>
    public static void OnOpenUrl(string? url)
    {
        if (IsOpenable(url))
            GameLoop.Current.Host.OpenAddress(url!);
        else
            Engine.Diagnostics.Log.Warning($"Not opening '{url}': not a link of an allowed kind.");
    }

    internal static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsFile)
            return false;
        // A drive letter reads as a one-letter scheme; a real scheme is longer.
        var scheme = uri.Scheme;
        if (scheme.Length < 2 || !url.StartsWith(scheme + ":", StringComparison.OrdinalIgnoreCase))
            return false;
        if (Contains(LocalSchemes, scheme))
            return false;
        return Contains(OpenSchemes, scheme) || Contains(UrlSchemes, scheme);
    }

    public static void OnQuit() => GameLoop.Current.Host.Quit();

    /// <summary>
    /// This device's identifier: the code the phone host last reported, else one made once from a new GUID and
    /// kept in the preferences, since a desktop has no device code of its own.
    /// </summary>
    public static string GetIdentifier()
    {
        if (Shell.Platform.NetMobileHandler.Instance is { ImeiCode.Length: > 0 } bridge)
            return bridge.ImeiCode;
        var prefs = Preferences.Current;
        var id = prefs.GetText(DeviceIdKey);
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        prefs.SetText(DeviceIdKey, id);
        prefs.Save();
        return id;
    }

    public static string GetMateMaskAccount() => "0x" + GetIdentifier();

    /// <summary>Does nothing here; quality is set through the stored settings.</summary>
    public static void OnQualitySetting(string? name, int quality) { }

    public static void OnStoreReview() { }

    public static void OnMobilePurchase(int order) { }

    public static int GetReadyIdx() => 0;

    public static void SetReadyIdx() { }

    private static bool Contains(IReadOnlyList<string> schemes, string scheme)
    {
        foreach (var known in schemes)
            if (string.Equals(known, scheme, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}
