/*
 * Checks, on a fresh temporary data folder for each test, how PatchStaging carries unpacked files
 * into the Res folder. Staged fills the staging folder but leaves it unmarked. A test then calls
 * MarkReady, Commit and Finish in that order, or builds a half-done state and calls Recover, as a
 * start after a crash would. The assertions read the real files on disk, so they judge what a
 * later start would find.
 */
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Tests.Shell.Update;

public sealed class PatchStagingTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("morwen-staging-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private string Res(string name) => Path.Combine(data, "Res", name);

    private PatchStaging Staged(params (string Name, string Text)[] files)
    {
        var staging = new PatchStaging(data);
        staging.Clear();
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(staging.Folder, name);
            // A name may hold a folder, as "lua/game" does, and WriteAllText creates no folders
            // itself.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return staging;
    }

    [Fact]
    public void A_commit_replaces_bundles_by_rename_and_keeps_the_others()
    {
        Directory.CreateDirectory(Path.Combine(data, "Res"));
        File.WriteAllText(Res("title"), "old title");
        File.WriteAllText(Res("kept"), "kept");
        var staging = Staged(("title", "new title"), ("lua/game", "new game"));
        // A reader that has the old bundle open keeps reading the old bytes.
        using var open = File.OpenRead(Res("title"));
        staging.MarkReady("1.2.5");
        staging.Commit();
        Assert.Equal("new title", File.ReadAllText(Res("title")));
        Assert.Equal("new game", File.ReadAllText(Res("lua/game")));
        Assert.Equal("kept", File.ReadAllText(Res("kept")));
        Assert.Equal("old title", new StreamReader(open).ReadToEnd());
        Assert.False(File.Exists(Res(PatchStaging.ReadyFileName)));
        // The version stays readable after Commit until Finish removes the folder, so a process
        // that dies between the two can still be followed by a start that names it.
        Assert.Equal("1.2.5", staging.ReadyVersion);
        staging.Finish();
        Assert.False(Directory.Exists(staging.Folder));
    }

    [Fact]
    public void Nothing_reaches_Res_from_a_folder_that_is_not_ready()
    {
        var staging = Staged(("title", "half"));
        Assert.Throws<InvalidOperationException>(staging.Commit);
        Assert.Null(staging.Recover());
        Assert.False(Directory.Exists(staging.Folder));
        Assert.False(File.Exists(Res("title")));
    }

    [Fact]
    public void A_start_after_a_cut_short_commit_rolls_forward_and_names_the_version()
    {
        var staging = Staged(("a", "new a"), ("b", "new b"));
        staging.MarkReady("1.2.5");
        // As if the process died after moving only the first file.
        Directory.CreateDirectory(Path.Combine(data, "Res"));
        // Only "b" is left in staging, so Recover has to accept that "a" is already in Res and
        // still return the version.
        File.Move(Path.Combine(staging.Folder, "a"), Res("a"));
        Assert.Equal("1.2.5", new PatchStaging(data).Recover());
        Assert.Equal("new a", File.ReadAllText(Res("a")));
        Assert.Equal("new b", File.ReadAllText(Res("b")));
        Assert.Null(new PatchStaging(Path.Combine(data, "nowhere")).Recover());
    }
}
