using SharpCompress.Archives.SevenZip;
using SharpCompress.Common;
using SharpCompress.Readers;

namespace Morwen.Runtime.Core.Archives;

/// <summary>Extraction of 7z patch archives. Blocking: it runs on the extraction worker thread.</summary>
public static class Util_Zip
{
    /// <summary>Slot of the progress array counting entries written so far.</summary>
    public const int DoneSlot = 0;

    /// <summary>Slot of the progress array holding the archive's number of entries.</summary>
    public const int TotalSlot = 1;

    /// <summary>
    /// Extracts the whole archive into <paramref name="dirPath"/>, keeping its folders. Before anything is written
    /// every entry name is checked (with '\' taken as a separator too): an archive with an entry that would land
    /// outside the folder is refused whole. <paramref name="progress"/> is written without synchronisation;
    /// readers take what they see.
    /// </summary>
    public static void ExtractLzma(string zipPath, string dirPath, int[] progress)
    {
        using var archive = SevenZipArchive.OpenArchive(zipPath, new ReaderOptions());
        var root = Path.GetFullPath(dirPath);
        var entries = 0;
        foreach (var entry in archive.Entries)
        {
            TargetOf(root, entry.Key);
            entries++;
        }
        progress[TotalSlot] = entries;
        Directory.CreateDirectory(root);
        var options = new ExtractionOptions { ExtractFullPath = true, Overwrite = true };
        // A solid archive is decoded once, front to back; entry by entry it would restart for each file.
        using var reader = archive.ExtractAllEntries();
        while (reader.MoveToNextEntry())
        {
            var entry = reader.Entry;
            var target = TargetOf(root, entry.Key);
            if (entry.IsDirectory)
            {
                Directory.CreateDirectory(target);
            }
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                reader.WriteEntryToFile(target, options);
            }
            progress[DoneSlot]++;
        }
    }

    /// <summary>Where an entry goes under <paramref name="root"/>; refuses a name that leaves it.</summary>
    private static string TargetOf(string root, string? name)
    {
        if (string.IsNullOrEmpty(name))
            throw new InvalidDataException("an archive entry has no name");
        var relative = name.Replace('\\', '/');
        var target = Path.GetFullPath(Path.Combine(root, relative));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var inside =
            Path.IsPathRooted(relative) is false
            && (
                target.Equals(root, comparison)
                || target.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, comparison)
            );
        if (!inside)
            throw new InvalidDataException($"archive entry '{name}' would be written outside '{root}'");
        return target;
    }
}
