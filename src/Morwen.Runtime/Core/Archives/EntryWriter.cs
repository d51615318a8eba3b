namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// Turns the decoded folders into files under the target, in the archive's entry order: each file is written as
/// its bytes arrive and checked against its CRC as it closes; folders and empty files are made between them.
/// A CRC that does not match fails the whole extraction.
/// </summary>
internal sealed class EntryWriter(ArchiveLayout layout, string[] targets, int[] progress, CancellationToken cancel)
    : IFolderOutput
{
    private int nextEntry;
    private int nextStream;
    private int folderEnd;
    private FileStream? file;
    private long left;
    private uint crc;

    public void Write(ReadOnlySpan<byte> data)
    {
        cancel.ThrowIfCancellationRequested();
        while (!data.IsEmpty)
        {
            if (file is null)
                OpenNextStream();
            var take = (int)Math.Min(left, data.Length);
            var piece = data[..take];
            file!.Write(piece);
            crc = ArchiveCrc.Update(crc, piece);
            left -= take;
            data = data[take..];
            if (left == 0)
                CloseStream();
        }
    }

    /// <summary>Before a folder: its bytes may fill only its own streams.</summary>
    public void BeginFolder(ArchiveFolder folder) => folderEnd = folder.FirstStream + folder.StreamCount;

    /// <summary>After a folder: any empty streams it ends with are made; a stream left unfinished is damage.</summary>
    public void EndFolder()
    {
        while (file is null && nextStream < folderEnd)
            OpenNextStream();
        if (file is not null)
            throw HeaderReader.Damaged("a folder ends inside a file");
    }

    /// <summary>Makes the entries after the last stream.</summary>
    public void Finish()
    {
        if (nextStream != layout.StreamSizes.Length)
            throw HeaderReader.Damaged("some files were never decoded");
        while (nextEntry < layout.Entries.Count)
            MakeEmpty();
    }

    public void Abandon() => file?.Dispose();

    /// <summary>Opens the next file with data, after making the entries without data before it.</summary>
    private void OpenNextStream()
    {
        while (true)
        {
            if (nextEntry >= layout.Entries.Count || nextStream >= folderEnd)
                throw HeaderReader.Damaged("a folder holds more data than its files");
            if (!layout.Entries[nextEntry].HasStream)
            {
                MakeEmpty();
                continue;
            }
            var target = targets[nextEntry];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            file = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            left = layout.StreamSizes[nextStream];
            crc = ArchiveCrc.Start;
            if (left > 0)
                return;
            CloseStream();
            return;
        }
    }

    private void CloseStream()
    {
        var name = layout.Entries[nextEntry].Name;
        var expected = layout.StreamCrcs[nextStream];
        file!.Dispose();
        file = null;
        if (expected is { } stored && ArchiveCrc.Finish(crc) != stored)
            throw new InvalidDataException($"archive entry '{name}' fails its CRC check");
        nextStream++;
        nextEntry++;
        progress[Util_Zip.DoneSlot]++;
    }

    private void MakeEmpty()
    {
        var entry = layout.Entries[nextEntry];
        var target = targets[nextEntry];
        if (entry.IsDirectory)
        {
            Directory.CreateDirectory(target);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Create(target).Dispose();
        }
        nextEntry++;
        progress[Util_Zip.DoneSlot]++;
    }
}
