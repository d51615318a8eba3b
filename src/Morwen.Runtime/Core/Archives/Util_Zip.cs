using SharpCompress.Archives.SevenZip;
using SharpCompress.Common;
using SharpCompress.Common.SevenZip;
using SharpCompress.Readers;

namespace Morwen.Runtime.Core.Archives;

/// <summary>Extraction of 7z patch archives. Blocking: it runs on the extraction worker thread.</summary>
public static class Util_Zip
{
    /// <summary>Slot of the progress array counting entries written so far.</summary>
    public const int DoneSlot = 0;

    /// <summary>Slot of the progress array holding the archive's number of entries.</summary>
    public const int TotalSlot = 1;

    // Attribute bits of an entry: the high half holds a Unix mode when this flag is set.
    private const int UnixExtensionFlag = 0x8000;
    private const int UnixTypeMask = 0xF000;
    private const int UnixSymbolicLink = 0xA000;
    private const int WindowsReparsePoint = 0x400;
    private const int UnixModeShift = 16;

    /// <summary>
    /// Extracts the whole archive into <paramref name="dirPath"/>, keeping its folders. Before anything is written
    /// every entry is checked (with '\' taken as a separator too): an archive with an absolute name, a name that
    /// would land outside the folder, or a link is refused whole. <paramref name="progress"/> is written without
    /// synchronisation; readers take what they see. A cancel stops at the next read of the archive and raises
    /// <see cref="OperationCanceledException"/>; what was written by then stays.
    /// </summary>
    public static void ExtractLzma(string zipPath, string dirPath, int[] progress, CancellationToken cancel = default)
    {
        using var file = new FileStream(zipPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var source = new CancellableReadStream(file, cancel);
        using var archive = SevenZipArchive.OpenArchive(source, new ReaderOptions { LeaveStreamOpen = true });
        var root = Path.GetFullPath(dirPath);
        var entries = 0;
        foreach (var entry in archive.Entries)
        {
            TargetOf(root, entry.Key);
            if (IsLink(entry))
                throw new InvalidDataException($"archive entry '{entry.Key}' is a link");
            entries++;
        }
        progress[TotalSlot] = entries;
        Directory.CreateDirectory(root);
        var options = new ExtractionOptions { ExtractFullPath = true, Overwrite = true };
        // A solid archive is decoded once, front to back; entry by entry it would restart for each file.
        using var reader = archive.ExtractAllEntries();
        while (reader.MoveToNextEntry())
        {
            cancel.ThrowIfCancellationRequested();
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

    /// <summary>A symbolic link or a reparse point, by its stored attributes; both are written as links elsewhere.</summary>
    private static bool IsLink(SharpCompress.Archives.IArchiveEntry entry)
    {
        var attributes = entry is SevenZipEntry seven ? seven.ExtendedAttrib ?? entry.Attrib : entry.Attrib;
        if (!string.IsNullOrEmpty(entry.LinkTarget))
            return true;
        if (attributes is not { } bits)
            return false;
        if ((bits & WindowsReparsePoint) != 0)
            return true;
        return (bits & UnixExtensionFlag) != 0 && ((bits >>> UnixModeShift) & UnixTypeMask) == UnixSymbolicLink;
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
            !Path.IsPathRooted(relative)
            && !relative.Contains(':', StringComparison.Ordinal)
            && (
                target.Equals(root, comparison)
                || target.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, comparison)
            );
        if (!inside)
            throw new InvalidDataException($"archive entry '{name}' would be written outside '{root}'");
        return target;
    }
}
