using Morwen.LocalServers;
using Morwen.Packer.Patches;
using Morwen.Runtime.Shell;

namespace Morwen.App.Hosting;

/// <summary>
/// Where the version check looks. When the game's settings name a loopback address, the local update server
/// serves the pack's updates folder on a free port, and the launch settings are pointed at it; a folder
/// with no version file gets one that announces the shipped version, so a plain start finds nothing to do.
/// Any other address is used as it stands.
/// </summary>
public static class UpdateSource
{
    public const string FolderName = "updates";

    /// <summary>
    /// The folder the local update server serves for the pack in <paramref name="packDir"/>: beside it and its
    /// own, "PACK.updates". Games keep their version files apart, since each is encrypted with its game's key.
    /// </summary>
    public static string FolderFor(string packDir) =>
        Path.GetFullPath(packDir).TrimEnd(Path.DirectorySeparatorChar) + "." + FolderName;

    /// <summary>Starts the local server when the settings ask for one; null when they name another server.</summary>
    public static UpdateServer? Start(NetGameHeadCode launch, string folder)
    {
        if (!IsLoopback(launch.HeadCodeWebUrl) || !string.IsNullOrEmpty(launch.HeadCodePreWebUrl))
            return null;
        var server = UpdateServer.Start(folder);
        var versionFile = Path.Combine(folder, VersionFile.Extension);
        if (!File.Exists(versionFile))
        {
            var announced = new VersionFile { Version = launch.Version, Hotfix = true };
            File.WriteAllBytes(versionFile, announced.Encrypt(launch.HeadCodePassword));
        }
        launch.HeadCodeWebUrl = server.Address;
        return server;
    }

    private static bool IsLoopback(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback;
}
