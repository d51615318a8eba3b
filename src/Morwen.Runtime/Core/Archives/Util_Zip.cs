namespace Morwen.Runtime.Core.Archives;

/// <summary>Extraction of 7z patch archives. Blocking: it runs on the extraction worker thread.</summary>
public static partial class Util_Zip
{
    /// <summary>Slot of the progress array counting entries written so far.</summary>
    public const int DoneSlot = 0;

    /// <summary>Slot of the progress array holding the archive's number of entries.</summary>
    public const int TotalSlot = 1;

    // Attribute bits of an entry: the high half holds a Unix mode when this flag is set.
    private const uint UnixExtensionFlag = 0x8000;
    private const uint UnixTypeMask = 0xF000;
    private const uint UnixSymbolicLink = 0xA000;
    private const uint WindowsReparsePoint = 0x400;
    private const int UnixModeShift = 16;

    /// <summary>
    /// Extracts the whole archive into <paramref name="dirPath"/>, keeping its folders. Before anything is written
    /// every entry is checked (with '\' taken as a separator too): an archive with an absolute name, a name that
    /// would land outside the folder, or a link is refused whole. Every file is checked against its stored CRC;
    /// a mismatch fails the extraction. <paramref name="progress"/> is written without synchronisation; readers
    /// take what they see. A cancel stops at the next read of the archive or write of a file and raises
    /// <see cref="OperationCanceledException"/>; what was written by then stays. Damage raises
    /// <see cref="InvalidDataException"/> (or an <see cref="IOException"/> from the files).
    /// </summary>
    public static void ExtractLzma(string zipPath, string dirPath, int[] progress, CancellationToken cancel = default)
    {
        using var file = new FileStream(zipPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var root = Path.GetFullPath(dirPath);
        ArchiveLayout layout;
        try
        {
            layout = ArchiveHeaderParser.Read(file, cancel);
        }
        catch (UnsupportedArchiveException)
        {
            ExtractGeneral(file, root, progress, cancel);
            return;
        }
        var targets = new string[layout.Entries.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var entry = layout.Entries[i];
            targets[i] = TargetOf(root, entry.Name);
            if (
                !entry.IsDirectory
                && Path.TrimEndingDirectorySeparator(root).Equals(targets[i], StringComparison.Ordinal)
            )
                throw new InvalidDataException($"archive entry '{entry.Name}' names the target folder as a file");
            if (entry.Attributes is { } bits && IsLink(bits))
                throw new InvalidDataException($"archive entry '{entry.Name}' is a link");
        }
        progress[TotalSlot] = targets.Length;
        Directory.CreateDirectory(root);
        var writer = new EntryWriter(layout, targets, progress, cancel);
        try
        {
            foreach (var folder in layout.Folders)
            {
                writer.BeginFolder(folder);
                FolderDecoder.Decode(file, folder, writer, cancel);
                writer.EndFolder();
            }
            writer.Finish();
        }
        finally
        {
            writer.Abandon();
        }
    }

    /// <summary>A symbolic link or a reparse point, by its stored attribute bits.</summary>
    private static bool IsLink(uint bits)
    {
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
