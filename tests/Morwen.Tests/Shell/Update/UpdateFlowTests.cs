/*
 * Runs the update from its announcement to the stored version, and checks that a player never
 * starts on a mix of old and new files. Tests publish an archive, its list line and an encrypted
 * version file in the server's folder, open the update view as a script would, press its button
 * and step frames until a condition holds. The two kill tests instead prepare a player folder
 * before the game starts and look at what that start settles on. Event listeners and player
 * settings are reached through static classes, so tests remove their listeners and set the stored
 * version themselves.
 */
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
    /// <summary>
    /// The two differ only in the third part, so the update is a patch and not a new package, which
    /// the version rules decide from the first two parts.
    /// </summary>
    private const string Installed = "0.3.15";
    private const string Target = "0.3.16";

    /// <summary>Files the patch brings, under "Res"; a start sees all of them old or all of them new.</summary>
    private static readonly string[] PatchFiles = ["probe/first.txt", "probe/second.txt"];

    private static string ResFile(string playerFolder, string name) =>
        Path.Combine(playerFolder, NetExplorerMgr.PatchFolderName, name);

    private static string StoredVersion(NetGameHeadCode launch) =>
        NetCoreSetting.GetPlayerString(launch.GameVersionKey);

    /// <summary>
    /// Writes the file the update check reads, encrypted with the password of the given launch. A
    /// trailing slash is cut from the address, and an empty address stays empty, which leaves the
    /// archives to be found beside the version file.
    /// </summary>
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
                // The text names its own file, so an assertion can tell new content from "old" and
                // also notice two files that were swapped.
                File.WriteAllText(Path.Combine(source, name), "new " + name);
            }
            // The number without dots, as 1210 for 1.2.10, names the archive and also opens its
            // line in the patch list. Both must come from the same value, or the list would point
            // at an archive that is not there.
            var number = VersionRules.Dotless(Target).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var archive = SevenZipProgram.Archive(
                source,
                Path.Combine(updates, number + PatchListFile.ArchiveExtension),
                solid: true
            );
            // The digest is taken from the finished archive, so this has to follow the 7z run. The
            // line has the form number, bar, digest.
            File.WriteAllText(Path.Combine(updates, PatchListFile.FileName), number + "|" + ZuTools.Md5File(archive));
            File.WriteAllText(Path.Combine(updates, "content.txt"), "Two probe files.");
        }
        finally
        {
            // The archive already lies in the updates folder, so the loose source files can go,
            // even when the 7z run failed.
            Directory.Delete(source, recursive: true);
        }
    }

    // An update started in play, as scripts start one: the update view in the popup layer's top slot, then the check.
    private static NetUpResController OpenUpdateView(LaunchedSample sample)
    {
        NetLuaUtils.OnUpRes(sample.Boot.Core.Version);
        var slot = NetViewMgr.Instance.GetViewRoot(NetViewLayer.Popup)!.GetChild(NetLuaUtils.UpResSlot);
        // With exactly one child in the slot, the child fetched next must be the view this call
        // opened.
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
        // Starting at -1 keeps "the listener never ran" apart from "it ran and found no files",
        // which gives 0.
        var inResAt3 = -1;
        var inResAt4 = -1;
        int CountInRes() => PatchFiles.Count(name => File.Exists(ResFile(player, name)));
        // The guard ends the recursion: the first call makes the count 1 and dispatches again, the
        // nested call makes it 2 and does not. Files are counted in both calls and the nested
        // count is the one kept, so it also shows that the repeated event moved nothing into Res.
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
            // Showing the notes must raise none of the three events; the update goes on only after
            // the button is pressed.
            Assert.Empty(order);
            controller.btnSure!.Clicked.Invoke();
            Assert.True(
                sample.Game.StepUntil(() => order.Contains(NetEventType.UpResSucceed), LaunchedSample.BootFrameLimit),
                "the update never finished"
            );
            // Extra frames give a late or repeated event time to arrive, which the exact order
            // below would then reject.
            sample.Game.StepFrames(10);
        }
        finally
        {
            // The dispatcher is static, so listeners left behind by a failed assertion would still
            // run in later tests.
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
        // None of the files is in Res while 3 is handled, and both are there by the time 4 is
        // raised. This is the order listeners may rely on.
        Assert.Equal(0, inResAt3);
        Assert.Equal(PatchFiles.Length, inResAt4);
        Assert.Equal("new probe/first.txt", File.ReadAllText(ResFile(player, PatchFiles[0])));
        Assert.Equal(Target, StoredVersion(sample.Launch));
        // A staging folder left behind would be taken up by the next start as an unfinished
        // update.
        Assert.False(Directory.Exists(new PatchStaging(player).Folder));
        sample.Game.AssertNoErrors();
    }

    [Fact]
    public void An_archive_whose_digest_differs_in_case_stops_the_update_at_the_retry_tip()
    {
        using var sample = LaunchedSample.Start(pack);
        var player = sample.Game.PlayerFolderPath;
        PublishPatch(sample.UpdatesFolder);
        var list = Path.Combine(sample.UpdatesFolder, PatchListFile.FileName);
        // Upper case alters only the letters of the digest, since the number and the bar have no
        // case. The archive itself stays intact, so the failure can come only from an exact
        // comparison of digests.
        File.WriteAllText(list, File.ReadAllText(list).ToUpperInvariant());
        AnnounceVersion(sample.UpdatesFolder, sample.Launch, Target, "");
        var raised = 0;
        // One counter serves both events, because a failed check must raise neither: not the end
        // of the download, nor the end of the update.
        Action count = () => raised++;
        NetEventDispatcher.AddListener(NetEventType.DownResSucceed, count);
        NetEventDispatcher.AddListener(NetEventType.UpResSucceed, count);
        try
        {
            var controller = OpenUpdateView(sample);
            Assert.True(
                sample.Game.StepUntil(() => controller.SyncViewGroup!.Alpha > 0, LaunchedSample.BootFrameLimit)
            );
            controller.btnSure!.Clicked.Invoke();
            Assert.True(
                sample.Game.StepUntil(() => controller.NodeGroup!.Alpha > 0, LaunchedSample.BootFrameLimit),
                "the retry tip never showed"
            );
            Assert.Equal(UpdatePhase.Failed, controller.Phase);
            Assert.Equal(PatchUpdate.DigestFailedLine, controller.txtDownload!.Text);
            Assert.Equal(NetUpResController.RetryTitle, controller.SureTitle!.Text);
        }
        finally
        {
            NetEventDispatcher.RemoveListener(NetEventType.DownResSucceed, count);
            NetEventDispatcher.RemoveListener(NetEventType.UpResSucceed, count);
        }
        Assert.Equal(0, raised);
        // A rejected archive must leave no trace in Res, and the stored version must not move on
        // to the target, or the next check would not offer the patch again.
        Assert.DoesNotContain(PatchFiles, name => File.Exists(ResFile(player, name)));
        Assert.NotEqual(Target, StoredVersion(sample.Launch));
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
        // The callback runs inside Start, before the sample variable is assigned, so it reads the
        // launch from the game settings and hands it out through this variable.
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
                // With the mark, the start must finish the move and store 0.3.16. Without it, the
                // staged first file must be dropped, and Res stays "old" at 0.3.15.
                if (stagingReady)
                    staging.MarkReady(Target);
                launch = Morwen.App.Hosting.GameSettings.Read(Packer.SampleGamePackTests.SampleGame()).Launch;
                // The old version is stored in both cases, so the target can appear only if the
                // start took it from the staging folder.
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

    // What a kill leaves: the player folder as it stands between two frames of an update.
    private sealed class FolderSnapshots(string player, string into)
    {
        private string last = "";

        public List<string> Taken { get; } = [];

        /// <summary>
        /// Copies the folder only when its signature differs from the last copy, so many idle
        /// frames cost one snapshot and each entry in Taken is a distinct state to restart from.
        /// </summary>
        public void TakeIfChanged()
        {
            var files = Directory.GetFiles(player, "*", SearchOption.AllDirectories);
            // GetFiles promises no order, and an unsorted list could make an unchanged folder look
            // changed.
            Array.Sort(files, StringComparer.Ordinal);
            var signature = string.Join(
                '\n',
                files.Select(f =>
                    $"{Path.GetRelativePath(player, f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}"
                )
            );
            if (signature == last)
                return;
            // Folders are numbered by the snapshots taken so far: 0, 1, 2. A failed copy does not
            // raise the count, so the next try uses the same number. That is why the partial
            // folder is deleted below: File.Copy refuses to overwrite.
            var target = Path.Combine(into, Taken.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            try
            {
                foreach (var file in files)
                {
                    var copy = Path.Combine(target, Path.GetRelativePath(player, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                    File.Copy(file, copy);
                }
            }
            catch (IOException)
            {
                // A worker holds a file this frame; the next frame's state is taken instead.
                Directory.Delete(target, recursive: true);
                return;
            }
            // Recorded only after a full copy, so a state whose copy failed still counts as
            // changed on the next frame.
            last = signature;
            Taken.Add(target);
        }
    }

    /// <summary>
    /// Gives the player a full set of old files, so a restart that finds them unchanged can be told
    /// from one that finds a file missing.
    /// </summary>
    private static void WriteOldFiles(string player)
    {
        foreach (var name in PatchFiles)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(ResFile(player, name))!);
            File.WriteAllText(ResFile(player, name), "old");
        }
    }

    [Fact]
    public void Killed_at_any_frame_of_an_update_the_next_start_sees_wholly_old_or_wholly_new_content()
    {
        var root = Directory.CreateTempSubdirectory("morwen-killed-updates-").FullName;
        try
        {
            List<string> snapshots;
            using (var sample = LaunchedSample.Start(pack, (player, _) => WriteOldFiles(player)))
            {
                // Sets a known starting version before the view opens; each snapshot then holds
                // either this version or the target.
                NetCoreSetting.SetPlayerString(sample.Launch.GameVersionKey, Installed);
                PublishPatch(sample.UpdatesFolder);
                AnnounceVersion(sample.UpdatesFolder, sample.Launch, Target, "");
                var taking = new FolderSnapshots(sample.Game.PlayerFolderPath, root);
                var controller = OpenUpdateView(sample);
                Assert.True(
                    sample.Game.StepUntil(() => controller.SyncViewGroup!.Alpha > 0, LaunchedSample.BootFrameLimit)
                );
                controller.btnSure!.Clicked.Invoke();
                // The condition doubles as the camera: each time it is evaluated it takes a
                // snapshot first, then tests for the end. Both parts of the test are needed, as
                // the version and the staging folder need not settle in the same frame, and
                // stopping at the first would miss the states between them.
                Assert.True(
                    sample.Game.StepUntil(
                        () =>
                        {
                            taking.TakeIfChanged();
                            return StoredVersion(sample.Launch) == Target
                                && !Directory.Exists(new PatchStaging(sample.Game.PlayerFolderPath).Folder);
                        },
                        LaunchedSample.BootFrameLimit
                    ),
                    "the update never finished"
                );
                // Catches the final state in case its copy failed on the last pass of the loop; if
                // it was copied, the signature matches and nothing is added.
                taking.TakeIfChanged();
                snapshots = taking.Taken;
            }
            // The download, the extraction into staging, the commit and the stored version each leave a state.
            Assert.True(snapshots.Count >= 3, $"only {snapshots.Count} states were seen");

            // Collects which outcomes occurred, so that the last assertion can demand both.
            var seen = new HashSet<string>();
            foreach (var snapshot in snapshots)
            {
                NetGameHeadCode? launch = null;
                string stored = "";
                using var sample = LaunchedSample.Start(
                    pack,
                    (player, updates) =>
                    {
                        foreach (var file in Directory.GetFiles(snapshot, "*", SearchOption.AllDirectories))
                        {
                            var name = Path.GetRelativePath(snapshot, file);
                            // The preferences are not copied as a file. The one value needed, the
                            // stored version, is read from the snapshot below and set through
                            // NetCoreSetting.
                            if (name == Morwen.Engine.Storage.Preferences.FileName)
                                continue;
                            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(player, name))!);
                            File.Copy(file, Path.Combine(player, name));
                        }
                        launch = Morwen.App.Hosting.GameSettings.Read(Packer.SampleGamePackTests.SampleGame()).Launch;
                        stored = new Morwen.Engine.Storage.Preferences(
                            Path.Combine(snapshot, Morwen.Engine.Storage.Preferences.FileName)
                        ).GetText(launch.GameVersionKey);
                        NetCoreSetting.SetPlayerString(launch.GameVersionKey, stored);
                        // The server offers what this start settles on, so its check finds nothing to do.
                        var offered = new PatchStaging(player).ReadyVersion ?? stored;
                        // For a kill after staging was marked but before the version was stored,
                        // the snapshot holds 0.3.15 while ReadyVersion gives 0.3.16, so 0.3.16 is
                        // offered. With no ready staging, the stored version is offered.
                        AnnounceVersion(updates, launch, offered, "http://127.0.0.1:1/");
                    }
                );
                var folder = sample.Game.PlayerFolderPath;
                var contents = PatchFiles.Select(name => File.ReadAllText(ResFile(folder, name))).ToArray();
                // A mix such as "new probe/first.txt" beside "old" fits neither this nor the
                // all-old test, and fails the assertion that follows.
                var wholeNew = contents.SequenceEqual(PatchFiles.Select(name => "new " + name));
                Assert.True(wholeNew || contents.All(c => c == "old"), $"{snapshot}: {string.Join(", ", contents)}");
                // Whole files are not enough: the stored version must match them, or the game
                // would skip a patch it lacks or fetch one it already has.
                Assert.Equal(wholeNew ? Target : Installed, StoredVersion(launch!));
                seen.Add(wholeNew ? "new" : "old");
                sample.Game.AssertNoErrors();
            }
            // Ordinal order puts "new" before "old", and Reverse turns that round. Requiring both
            // shows that the snapshots fell on either side of the switch; if all were early or all
            // late, the loop would pass without testing it.
            Assert.Equal(["old", "new"], seen.Order(StringComparer.Ordinal).Reverse());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
