using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Packer.Patches;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.Shell.Launch;
using Morwen.Runtime.Shell.Update;
using Morwen.Runtime.Shell.Update.Workers;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Shell.Update;

/// <summary>Whole updates against the local update server, on the booted sample game.</summary>
public sealed class UpdateFlowTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const string Installed = "0.3.15";
    private const string Target = "0.3.16";

    /// <summary>Files the patch brings, under "Res"; a start sees all of them old or all of them new.</summary>
    private static readonly string[] PatchFiles = ["probe/first.txt", "probe/second.txt"];

    private static string ResFile(string playerFolder, string name) =>
        Path.Combine(playerFolder, NetExplorerMgr.PatchFolderName, name);

    private static string StoredVersion(NetGameHeadCode launch) =>
        NetCoreSetting.GetPlayerString(launch.GameVersionKey);

    private static void AnnounceVersion(string updates, NetGameHeadCode launch, string version, string address)
    {
        var file = new VersionFile
        {
            Version = version,
            Hotfix = true,
            PatchAndroidWebUrl = address.TrimEnd('/'),
        };
        File.WriteAllBytes(Path.Combine(updates, VersionFile.Extension), file.Encrypt(launch.HeadCodePassword));
    }

    // The patch of the target version: one archive made by the 7z program, its list line and the notes.
    private static void PublishPatch(string updates)
    {
        var source = Directory.CreateTempSubdirectory("morwen-patch-").FullName;
        try
        {
            foreach (var name in PatchFiles)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(source, name))!);
                File.WriteAllText(Path.Combine(source, name), "new " + name);
            }
            var number = VersionRules.Dotless(Target).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var archive = SevenZipProgram.Archive(
                source,
                Path.Combine(updates, number + PatchListFile.ArchiveExtension),
                solid: true
            );
            File.WriteAllText(Path.Combine(updates, PatchListFile.FileName), number + "|" + ZuTools.Md5File(archive));
            File.WriteAllText(Path.Combine(updates, "content.txt"), "Two probe files.");
        }
        finally
        {
            Directory.Delete(source, recursive: true);
        }
    }

    // An update started in play, as scripts start one: the update view in the popup layer's top slot, then the check.
    private static NetUpResController OpenUpdateView(LaunchedSample sample)
    {
        NetLuaUtils.OnUpRes(sample.Boot.Core.Version);
        var slot = NetViewMgr.Instance.GetViewRoot(NetViewLayer.Popup)!.GetChild(NetLuaUtils.UpResSlot);
        Assert.Equal(1, slot.ChildCount);
        var controller = slot.GetChild(0).GetComponent<NetUpResController>();
        Assert.NotNull(controller);
        return controller;
    }

    [Fact]
    public void An_update_raises_3_then_4_then_0_and_moves_files_into_Res_only_after_3_is_handled()
    {
        using var sample = LaunchedSample.Start(pack);
        var player = sample.Game.PlayerFolderPath;
        PublishPatch(sample.UpdatesFolder);
        // No archive address, as a patch made without one: the archives lie beside the version file.
        AnnounceVersion(sample.UpdatesFolder, sample.Launch, Target, "");

        var order = new List<NetEventType>();
        var inResAt3 = -1;
        var inResAt4 = -1;
        int CountInRes() => PatchFiles.Count(name => File.Exists(ResFile(player, name)));
        Action on3 = () =>
        {
            order.Add(NetEventType.DownResSucceed);
            inResAt3 = CountInRes();
            // A second 3 from another listener changes nothing: the update still ends with 4 and 0.
            if (order.Count == 1)
                NetEventDispatcher.Dispatch(NetEventType.DownResSucceed);
        };
        Action on4 = () =>
        {
            order.Add(NetEventType.UnZipResSucceed);
            inResAt4 = CountInRes();
        };
        Action on0 = () => order.Add(NetEventType.UpResSucceed);
        NetEventDispatcher.AddListener(NetEventType.DownResSucceed, on3);
        NetEventDispatcher.AddListener(NetEventType.UnZipResSucceed, on4);
        NetEventDispatcher.AddListener(NetEventType.UpResSucceed, on0);
        try
        {
            var controller = OpenUpdateView(sample);
            Assert.True(
                sample.Game.StepUntil(() => controller.SyncViewGroup!.Alpha > 0, LaunchedSample.BootFrameLimit),
                "the notes never showed"
            );
            Assert.Empty(order);
            controller.btnSure!.Clicked.Invoke();
            Assert.True(
                sample.Game.StepUntil(() => order.Contains(NetEventType.UpResSucceed), LaunchedSample.BootFrameLimit),
                "the update never finished"
            );
            sample.Game.StepFrames(10);
        }
        finally
        {
            NetEventDispatcher.RemoveListener(NetEventType.DownResSucceed, on3);
            NetEventDispatcher.RemoveListener(NetEventType.UnZipResSucceed, on4);
            NetEventDispatcher.RemoveListener(NetEventType.UpResSucceed, on0);
        }
        Assert.Equal(
            [
                NetEventType.DownResSucceed,
                NetEventType.DownResSucceed,
                NetEventType.UnZipResSucceed,
                NetEventType.UpResSucceed,
            ],
            order
        );
        Assert.Equal(0, inResAt3);
        Assert.Equal(PatchFiles.Length, inResAt4);
        Assert.Equal("new probe/first.txt", File.ReadAllText(ResFile(player, PatchFiles[0])));
        Assert.Equal(Target, StoredVersion(sample.Launch));
        Assert.False(Directory.Exists(new PatchStaging(player).Folder));
        sample.Game.AssertNoErrors();
    }

    // A process killed during an update leaves its staging folder: ready once every archive was out, else not.
    [Theory]
    [InlineData(true, Target, "new")]
    [InlineData(false, Installed, "old")]
    public void A_start_after_a_killed_update_sees_wholly_old_or_wholly_new_content(
        bool stagingReady,
        string expectedVersion,
        string expectedContent
    )
    {
        NetGameHeadCode? launch = null;
        using var sample = LaunchedSample.Start(
            pack,
            (player, updates) =>
            {
                foreach (var name in PatchFiles)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(ResFile(player, name))!);
                    File.WriteAllText(ResFile(player, name), "old");
                }
                var staging = new PatchStaging(player);
                staging.Clear();
                // Only the first file made it out when the process died, unless the staging was complete.
                var staged = stagingReady ? PatchFiles : PatchFiles[..1];
                foreach (var name in staged)
                {
                    var path = Path.Combine(staging.Folder, name);
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllText(path, "new");
                }
                if (stagingReady)
                    staging.MarkReady(Target);
                launch = Morwen.App.Hosting.GameSettings.Read(Packer.SampleGamePackTests.SampleGame()).Launch;
                NetCoreSetting.SetPlayerString(launch.GameVersionKey, Installed);
                // The server already offers what the start should settle on, so the check finds nothing to do.
                AnnounceVersion(updates, launch, expectedVersion, "http://127.0.0.1:1/");
            }
        );
        var folder = sample.Game.PlayerFolderPath;
        foreach (var name in PatchFiles)
            Assert.Equal(expectedContent, File.ReadAllText(ResFile(folder, name)));
        Assert.Equal(expectedVersion, StoredVersion(launch!));
        Assert.False(Directory.Exists(new PatchStaging(folder).Folder));
        sample.Game.AssertNoErrors();
    }
}
