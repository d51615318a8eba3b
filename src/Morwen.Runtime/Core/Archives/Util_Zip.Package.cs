using SharpCompress.Archives.SevenZip;
using SharpCompress.Common;
using SharpCompress.Common.SevenZip;
using SharpCompress.Readers;

namespace Morwen.Runtime.Core.Archives;

public static partial class Util_Zip
{
    /// <summary>
    /// The general path, for archives with coders the fast path does not decode (filters, other methods, encryption):
    /// the same checks before anything is written, then the archive package's reader. Whatever the package raises
    /// for damage comes out as <see cref="InvalidDataException"/>, as on the fast path.
    /// </summary>
    private static void ExtractGeneral(FileStream file, string root, int[] progress, CancellationToken cancel)
    {
        try
        {
            ExtractWithPackage(file, root, progress, cancel);
        }
        catch (Exception e)
            when (e is not (OperationCanceledException or IOException or InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException($"damaged archive: {e.Message}", e);
        }
    }

    private static void ExtractWithPackage(FileStream file, string root, int[] progress, CancellationToken cancel)
    {
        file.Position = 0;
        using var source = new CancellableReadStream(file, cancel);
        using var archive = SevenZipArchive.OpenArchive(source, new ReaderOptions { LeaveStreamOpen = true });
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
        return attributes is { } bits && IsLink((uint)bits);
    }
}
