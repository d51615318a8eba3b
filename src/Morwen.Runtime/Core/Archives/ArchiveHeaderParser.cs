using System.Buffers.Binary;

namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// Reads an archive's layout: the fixed start header, then the header it points to, which may itself be
/// stored compressed. Every offset and size is checked against the file's length, and every count against the
/// header bytes left, before anything is allocated from it.
/// </summary>
internal static partial class ArchiveHeaderParser
{
    private const int StartHeaderSize = 32;
    private const int StartCrcOffset = 8;
    private const int StartCrcCovers = 20;
    private const int SupportedMajorVersion = 0;

    /// <summary>The largest decoded header taken: far beyond a patch of a million files.</summary>
    private const int HeaderLimit = 64 << 20;

    /// <summary>The most entries, or folders, taken from one header: far beyond any patch.</summary>
    private const int EntryLimit = 1 << 20;

    /// <summary>How many times a header may be stored inside another.</summary>
    private const int EncodedHeaderDepth = 4;

    private static ReadOnlySpan<byte> Signature => [(byte)'7', (byte)'z', 0xBC, 0xAF, 0x27, 0x1C];

    public static ArchiveLayout Read(Stream file, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        var length = file.Length;
        if (length < StartHeaderSize)
            throw HeaderReader.Damaged("the file is shorter than its start header");
        Span<byte> start = stackalloc byte[StartHeaderSize];
        file.Position = 0;
        file.ReadExactly(start);
        if (!start[..Signature.Length].SequenceEqual(Signature))
            throw HeaderReader.Damaged("the signature is missing");
        var covered = start.Slice(StartHeaderSize - StartCrcCovers, StartCrcCovers);
        if (ArchiveCrc.Of(covered) != BinaryPrimitives.ReadUInt32LittleEndian(start[StartCrcOffset..]))
            throw HeaderReader.Damaged("the start header's CRC does not match");
        if (start[Signature.Length] != SupportedMajorVersion)
            throw new UnsupportedArchiveException("a newer format version");
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(covered);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(covered[8..]);
        var crc = BinaryPrimitives.ReadUInt32LittleEndian(covered[16..]);
        var room = (ulong)(length - StartHeaderSize);
        if (offset > room || size > room - offset || size > HeaderLimit)
            throw HeaderReader.Damaged("the header lies outside the file");
        if (size == 0)
            return new ArchiveLayout();
        var header = new byte[size];
        file.Position = StartHeaderSize + (long)offset;
        file.ReadExactly(header);
        if (ArchiveCrc.Of(header) != crc)
            throw HeaderReader.Damaged("the header's CRC does not match");
        for (var depth = 0; depth < EncodedHeaderDepth; depth++)
        {
            var reader = new HeaderReader(header);
            var id = (HeaderProperty)reader.ReadNumber();
            if (id == HeaderProperty.Header)
                return ReadHeader(reader, length);
            if (id != HeaderProperty.EncodedHeader)
                throw HeaderReader.Damaged("the header has an unknown kind");
            header = DecodeHeader(file, ReadStreams(reader, length), cancel);
        }
        throw HeaderReader.Damaged("the header is stored inside itself too often");
    }

    /// <summary>Unpacks a header stored compressed, checking it against its CRC when one is given.</summary>
    private static byte[] DecodeHeader(Stream file, ArchiveLayout streams, CancellationToken cancel)
    {
        long total = 0;
        foreach (var folder in streams.Folders)
            total += folder.UnpackSize;
        if (total > HeaderLimit)
            throw HeaderReader.Damaged("the stored header is too large");
        var output = new MemoryOutput((int)total);
        foreach (var folder in streams.Folders)
        {
            var before = output.Written;
            FolderDecoder.Decode(file, folder, output, cancel);
            if (folder.UnpackCrc is { } expected && ArchiveCrc.Of(output.Bytes.AsSpan(before)) != expected)
                throw HeaderReader.Damaged("the stored header's CRC does not match");
        }
        return output.Bytes;
    }

    private static ArchiveLayout ReadHeader(HeaderReader reader, long length)
    {
        var id = (HeaderProperty)reader.ReadNumber();
        if (id == HeaderProperty.ArchiveProperties)
        {
            while (reader.ReadNumber() != 0)
                reader.Take(reader.ReadSize(reader.Left));
            id = (HeaderProperty)reader.ReadNumber();
        }
        if (id == HeaderProperty.AdditionalStreamsInfo)
            throw new UnsupportedArchiveException("additional streams");
        var layout = new ArchiveLayout();
        if (id == HeaderProperty.MainStreamsInfo)
        {
            layout = ReadStreams(reader, length);
            id = (HeaderProperty)reader.ReadNumber();
        }
        if (id == HeaderProperty.FilesInfo)
        {
            ReadFiles(reader, layout);
            id = (HeaderProperty)reader.ReadNumber();
        }
        if (id != HeaderProperty.End)
            throw HeaderReader.Damaged("the header has an unknown part");
        var streams = 0;
        foreach (var entry in layout.Entries)
            if (entry.HasStream)
                streams++;
        if (streams != layout.StreamSizes.Length)
            throw HeaderReader.Damaged("the files do not match the streams");
        return layout;
    }

    /// <summary>A count of entries or folders, which each cost memory well beyond their bytes in the header.</summary>
    private static int ReadEntryCount(HeaderReader reader)
    {
        var count = reader.ReadCount();
        if (count > EntryLimit)
            throw HeaderReader.Damaged("the header lists too many entries");
        return count;
    }

    private static void Expect(HeaderReader reader, HeaderProperty id)
    {
        if ((HeaderProperty)reader.ReadNumber() != id)
            throw HeaderReader.Damaged($"the header lacks its {id} part");
    }
}
