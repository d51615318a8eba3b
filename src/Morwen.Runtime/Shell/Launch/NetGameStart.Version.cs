using Morwen.Engine.Diagnostics;
using Morwen.Engine.Storage;
using Morwen.Runtime.Core;
using Morwen.Runtime.Shell.Update;
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Runtime.Shell.Launch;

// Which resource version is installed, and whether the downloads still belong to this package.
public sealed partial class NetGameStart
{
    /// <summary>Set by the settling when the downloaded files belong to another package.</summary>
    private bool deleteDownloads;

    /// <summary>Settles <see cref="version"/> and puts it in effect.</summary>
    public void OnParsingVersion()
    {
        var key = headCode?.GameVersionKey ?? "";
        var package = headCode?.Version ?? NetGameCore.DefaultVersion;
        RecoverStaging(key);
        var stored = key.Length > 0 ? NetCoreSetting.GetPlayerString(key) : "";
        (version, deleteDownloads) = VersionRules.Settle(stored, package);
        if (GameCore is not null)
            GameCore.Version = version;
        bridge?.OnHikeMethodNotParam("OnInitRangers");
    }

    /// <summary>
    /// An update killed after its files were all out finishes now: the ready staging folder goes into "Res" and
    /// its version is stored. Any other leftover is dropped, so the start sees wholly old or wholly new content.
    /// </summary>
    private static void RecoverStaging(string key)
    {
        var staging = new PatchStaging(PlayerFolder.Path);
        try
        {
            var recovered = staging.Recover();
            if (recovered is not null && key.Length > 0)
                NetCoreSetting.SetPlayerString(key, recovered);
            staging.Finish();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the staging folder of an earlier update cannot be finished", e);
        }
    }

    /// <summary>Deletes the downloaded resources, the player folder's "Res", when it exists.</summary>
    public static void OnDeleteAsset()
    {
        var folder = Path.Combine(PlayerFolder.Path, Bundles.NetExplorerMgr.PatchFolderName);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
