using System.Globalization;
using Morwen.App.Hosting;
using Morwen.Packer.Patches;

namespace Morwen.App.Tours;

/// <summary>
/// The versions a tour publishes on its own local update server. It keeps a copy of the game's sources and the
/// pack the players have now; each patch changes the copy, packs it and makes the patch from the last pack to
/// the new one, so the patches of a tour follow each other as a real game's do.
/// </summary>
public sealed class TourUpdates : IDisposable
{
    /// <summary>The name a published package is served under, with its version in place of {0}.</summary>
    public const string PackageName = "Morwen-{0}.apk";

    /// <summary>Bytes damaged in a broken archive, from its middle.</summary>
    private const int DamagedBytes = 16;

    private readonly string work;
    private readonly string sources;
    private readonly string tourFolder;
    private readonly string dataKey;
    private string currentPack;
    private int packs;

    /// <param name="tour">Its own folder, beside it and of its name, holds the files that copies bring in.</param>
    public TourUpdates(Tour tour, string gameDir, string packDir, string dataKey)
    {
        work = Path.Combine(Path.GetTempPath(), $"morwen-tour-updates-{Guid.NewGuid():N}");
        sources = Path.Combine(work, "sources");
        Folder = Path.Combine(work, UpdateSource.FolderName);
        tourFolder = Path.Combine(Path.GetDirectoryName(tour.File)!, tour.Name);
        this.dataKey = dataKey;
        currentPack = packDir;
        CopySources(gameDir, sources);
        Directory.CreateDirectory(Folder);
    }

    /// <summary>The folder the tour's update server serves.</summary>
    public string Folder { get; }

    /// <summary>Publishes one version; <paramref name="address"/> is where the update server serves the folder.</summary>
    public void Publish(TourUpdate update, string? address, Func<string, Exception> fail)
    {
        var settings = new PatchSettings
        {
            OldPack = currentPack,
            NewPack = currentPack,
            OutDir = Folder,
            Version = update.Version,
            Notes = update.Notes,
            DataKey = dataKey,
            PatchBaseUrl = "",
        };
        if (update.Package)
        {
            if (address is null)
                throw fail("a package update is published once the game runs, beside its update server");
            var name = string.Format(CultureInfo.InvariantCulture, PackageName, update.Version);
            File.WriteAllText(Path.Combine(Folder, name), $"the application package of version {update.Version}\n");
            // The package's notes are read below the announced address, which a package update must name.
            PatchBuilder.Build(settings with { ApkDownPath = address + name, PatchBaseUrl = address });
            return;
        }
        foreach (var edit in update.Edits)
            Edit(edit, fail);
        foreach (var copy in update.Copies)
        {
            var from = Path.Combine(tourFolder, copy.From);
            if (!File.Exists(from))
                throw fail($"no file {from} to copy");
            File.Copy(from, SourcePath(copy.File, fail), overwrite: true);
        }
        var newPack = Path.Combine(work, "pack-" + (++packs).ToString(CultureInfo.InvariantCulture));
        var packed = GamePack.Pack(sources, newPack);
        if (!packed.Succeeded)
            throw fail($"the changed sources do not pack: {packed.Errors[0].Message}");
        PatchResult result;
        try
        {
            result = PatchBuilder.Build(settings with { NewPack = newPack });
        }
        catch (PatchError e)
        {
            throw fail(e.Message);
        }
        currentPack = newPack;
        if (update.Broken && result.ArchivePath is { } archive)
            Damage(archive);
    }

    private void Edit(TourEdit edit, Func<string, Exception> fail)
    {
        var path = SourcePath(edit.File, fail);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(edit.From, StringComparison.Ordinal);
        if (at < 0 || text.IndexOf(edit.From, at + 1, StringComparison.Ordinal) >= 0)
            throw fail($"'{edit.From}' does not occur exactly once in {edit.File}");
        File.WriteAllText(path, string.Concat(text.AsSpan(0, at), edit.To, text.AsSpan(at + edit.From.Length)));
    }

    // A source of the copy by its path below the game folder; nothing outside the copy is touched.
    private string SourcePath(string file, Func<string, Exception> fail)
    {
        var path = Path.GetFullPath(Path.Combine(sources, file));
        if (!path.StartsWith(sources + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
            throw fail($"the game has no source {file}");
        return path;
    }

    // Flips bytes in the middle, so the archive keeps its length and fails only its digest.
    private static void Damage(string archive)
    {
        var bytes = File.ReadAllBytes(archive);
        var start = Math.Max(0, bytes.Length / 2 - DamagedBytes / 2);
        for (var i = start; i < Math.Min(bytes.Length, start + DamagedBytes); i++)
            bytes[i] ^= 0xff;
        File.WriteAllBytes(archive, bytes);
    }

    private static void CopySources(string gameDir, string target)
    {
        foreach (var file in Directory.EnumerateFiles(gameDir, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(gameDir, file);
            if (
                relative.StartsWith(Cli.TourCommand.ToursFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            )
                continue;
            var to = Path.Combine(target, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }
}
