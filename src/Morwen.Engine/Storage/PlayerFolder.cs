namespace Morwen.Engine.Storage;

/// <summary>
/// The folder that holds what belongs to the player: preferences, patches, the log. The system's usual
/// per-user place unless overridden (the command line's data folder, a test's temporary folder).
/// </summary>
public static class PlayerFolder
{
    /// <summary>The folder name under the per-user data place.</summary>
    public const string ApplicationName = "Morwen";

    private static string? overridePath;

    /// <summary>The player folder; not created until <see cref="Ensure"/>.</summary>
    public static string Path =>
        overridePath ?? DefaultFor(CurrentSystem(), Environment.GetEnvironmentVariable, Home());

    /// <summary>Sets another player folder, or null to go back to the usual place.</summary>
    public static void Override(string? path) =>
        overridePath = string.IsNullOrEmpty(path) ? null : System.IO.Path.GetFullPath(path);

    /// <summary>Creates the player folder if needed and returns it.</summary>
    public static string Ensure()
    {
        var path = Path;
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// The usual per-user place on a system: the XDG data folder on Linux (its variable, else
    /// ~/.local/share), the roaming application data on Windows, Application Support on macOS.
    /// </summary>
    public static string DefaultFor(HostSystem system, Func<string, string?> environment, string home)
    {
        switch (system)
        {
            case HostSystem.Windows:
                var appData = environment("APPDATA");
                return System.IO.Path.Join(
                    string.IsNullOrEmpty(appData) ? System.IO.Path.Join(home, "AppData", "Roaming") : appData,
                    ApplicationName
                );
            case HostSystem.MacOS:
                return System.IO.Path.Join(home, "Library", "Application Support", ApplicationName);
            default:
                var xdg = environment("XDG_DATA_HOME");
                // The XDG rules ignore a relative path.
                var root =
                    !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                        ? xdg
                        : System.IO.Path.Join(home, ".local", "share");
                return System.IO.Path.Join(root, ApplicationName);
        }
    }

    private static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
