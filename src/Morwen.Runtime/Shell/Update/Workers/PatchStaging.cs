using System.Text;

namespace Morwen.Runtime.Shell.Update.Workers;

/// <summary>
/// The folder beside "Res" that patches are extracted into, so that "Res" only ever holds whole versions. An
/// update clears it, extracts every archive into it, marks it ready with the version it brings, commits it
/// (each file moved into "Res" by a rename, which replaces a bundle that is open without touching its bytes),
/// stores the version, and finishes. A start after a crash rolls a ready folder forward and drops any other.
/// </summary>
public sealed class PatchStaging
{
    /// <summary>Name of the staging folder in the player folder.</summary>
    public const string FolderName = "ResStaging";

    /// <summary>The marker of a complete staging folder; it holds the version text, in UTF-8.</summary>
    public const string ReadyFileName = ".ready";

    private const string PartialSuffix = ".partial";

    /// <param name="dataFolder">The player folder, holding "Res" and the staging folder.</param>
    public PatchStaging(string dataFolder)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        TargetFolder = Path.Combine(dataFolder, Bundles.NetExplorerMgr.PatchFolderName);
    }

    /// <summary>Where archives are extracted.</summary>
    public string Folder { get; }

    /// <summary>The folder of downloaded bundles that a commit moves the files into.</summary>
    public string TargetFolder { get; }

    private string ReadyFile => Path.Combine(Folder, ReadyFileName);

    /// <summary>Whether every archive of an update is out and the version it brings is known.</summary>
    public bool IsReady => File.Exists(ReadyFile);

    /// <summary>The version a ready folder brings; null when it is not ready.</summary>
    public string? ReadyVersion => IsReady ? File.ReadAllText(ReadyFile, Encoding.UTF8) : null;

    /// <summary>Drops whatever an earlier update left; then the folder exists and is empty.</summary>
    public void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Marks the folder complete, by a rename so that a crash leaves either no marker or a whole one.</summary>
    public void MarkReady(string version)
    {
        var partial = ReadyFile + PartialSuffix;
        File.WriteAllText(partial, version, Encoding.UTF8);
        File.Move(partial, ReadyFile, overwrite: true);
    }

    /// <summary>
    /// Moves every staged file into <see cref="TargetFolder"/>, replacing files of the same name; the marker
    /// stays until <see cref="Finish"/>, so a commit cut short is done again on the next start.
    /// </summary>
    public void Commit()
    {
        if (!IsReady)
            throw new InvalidOperationException("the staging folder is not complete");
        Directory.CreateDirectory(TargetFolder);
        MoveFiles(Folder, TargetFolder);
    }

    /// <summary>Removes the staging folder once the version is stored.</summary>
    public void Finish()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// At start: a ready folder is committed and its version returned, which the caller stores before calling
    /// <see cref="Finish"/>; any other leftover is dropped and null returned.
    /// </summary>
    public string? Recover()
    {
        if (!Directory.Exists(Folder))
            return null;
        var version = ReadyVersion;
        if (version is null)
        {
            Finish();
            return null;
        }
        Commit();
        return version;
    }

    private void MoveFiles(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            if (from == Folder && name is ReadyFileName)
                continue;
            File.Move(file, Path.Combine(to, name), overwrite: true);
        }
        foreach (var folder in Directory.GetDirectories(from))
        {
            var target = Path.Combine(to, Path.GetFileName(folder));
            Directory.CreateDirectory(target);
            MoveFiles(folder, target);
        }
    }
}
