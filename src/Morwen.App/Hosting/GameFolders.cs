using System.Security.Cryptography;
using System.Text;
using Morwen.App.Cli;

namespace Morwen.App.Hosting;

/// <summary>Where the game's sources are, and where their bundles are packed.</summary>
public static class GameFolders
{
    /// <summary>The file that marks a folder as a game's sources.</summary>
    public const string SettingsFile = "settings.yaml";

    /// <summary>The game folder given, or game/ of the checkout this app was built from or is run in.</summary>
    public static string FindGame(string? given)
    {
        if (given is not null)
        {
            var full = Path.GetFullPath(given);
            if (!File.Exists(Path.Combine(full, SettingsFile)))
                throw new AppFailure($"no game at {full}: a game folder holds {SettingsFile}");
            return full;
        }
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "game", SettingsFile)))
                    return Path.Combine(dir.FullName, "game");
        throw new AppFailure("no game folder found; pass --game DIR");
    }

    /// <summary>The pack folder of a game: in the user's cache, one for each game folder.</summary>
    public static string PackFolder(string gameDir)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(gameDir)))[..12];
        return Path.Combine(CacheRoot(), "Morwen", "packs", $"{Path.GetFileName(gameDir)}-{hash}");
    }

    private static string CacheRoot()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            return string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
                : xdg;
        }
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
    }
}
