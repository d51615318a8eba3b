/*
 * Reads where packed data lies, how each folder is decoded and how its output splits into file
 * streams. ReadStreams serves both the main streams and a header that is itself stored packed. It
 * takes the pack info, folders and file streams in that order, each optional, from one
 * forward-only reader, so the order of the reads is the format itself. ReadFolders and
 * ReadSubStreams are entered with their own id already read and consume their End mark, after
 * which ReadStreams reads the next id.
 */
namespace Morwen.Runtime.Core.Archives;

internal static partial class ArchiveHeaderParser
{
    /// <summary>
    /// The first byte of a coder holds its id's length and its flags: 0x23 means a three-byte id
    /// followed by properties, with one stream in and one out.
    /// </summary>
    private const int CoderIdSizeMask = 0x0F;
    private const int CoderIsComplex = 0x10;
    private const int CoderHasProperties = 0x20;
    private const int CoderReservedBits = 0xC0;

    /// <summary>A sane ceiling for any unpacked size: a thousand times beyond the largest patch.</summary>
    private const long UnpackLimit = 1L << 50;

    private static ReadOnlySpan<byte> CopyId => [0x00];
    private static ReadOnlySpan<byte> LzmaId => [0x03, 0x01, 0x01];
    private static ReadOnlySpan<byte> Lzma2Id => [0x21];

    /// <summary>Where the packed streams lie, the folders that decode them, and the file streams inside.</summary>
    private static ArchiveLayout ReadStreams(HeaderReader reader, long length)
    {
        var layout = new ArchiveLayout();
        var id = (HeaderProperty)reader.ReadNumber();
        long[] packSizes = [];
        long packStart = 0;
        if (id == HeaderProperty.PackInfo)
        {
            // Counted from the end of the start header, not from the start of the file;
            // PlacePackedStreams adds the difference.
            packStart = reader.ReadSize(length);
            packSizes = new long[ReadEntryCount(reader)];
            for (id = (HeaderProperty)reader.ReadNumber(); id != HeaderProperty.End; )
            {
                // Sizes are kept, while the CRCs of packed data are read only to move the reader
                // past them.
                if (id == HeaderProperty.Size)
                    for (var i = 0; i < packSizes.Length; i++)
                        packSizes[i] = reader.ReadSize(length);
                else if (id == HeaderProperty.Crc)
                    ReadDigests(reader, packSizes.Length);
                else
                    throw HeaderReader.Damaged("the pack info has an unknown part");
                id = (HeaderProperty)reader.ReadNumber();
            }
            id = (HeaderProperty)reader.ReadNumber();
        }
        if (id == HeaderProperty.UnpackInfo)
        {
            ReadFolders(reader, layout);
            id = (HeaderProperty)reader.ReadNumber();
        }
        // Needs both the folders and the pack sizes, and runs even when either part is absent, so
        // that one without the other is rejected.
        PlacePackedStreams(layout, packStart, packSizes, length);
        var counts = new int[layout.Folders.Count];
        // A folder holds one file stream unless the file streams info gives another count.
        Array.Fill(counts, 1);
        if (id == HeaderProperty.SubStreamsInfo)
        {
            ReadSubStreams(reader, layout, counts);
            id = (HeaderProperty)reader.ReadNumber();
        }
        else
        {
            // Without file streams info, each folder is a single file that takes over the folder's
            // size and CRC.
            layout.StreamSizes = new long[counts.Length];
            layout.StreamCrcs = new uint?[counts.Length];
            for (var i = 0; i < counts.Length; i++)
                (layout.StreamSizes[i], layout.StreamCrcs[i]) = (
                    layout.Folders[i].UnpackSize,
                    layout.Folders[i].UnpackCrc
                );
        }
        if (id != HeaderProperty.End)
            throw HeaderReader.Damaged("the streams info has an unknown part");
        // A running sum of the counts: 2, 0, 3 gives first streams 0, 2, 2. A folder without
        // streams shares its index with the folder after it.
        var first = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            layout.Folders[i].FirstStream = first;
            layout.Folders[i].StreamCount = counts[i];
            first += counts[i];
        }
        return layout;
    }

    /// <summary>Gives each folder its one packed stream, which must lie inside the file.</summary>
    private static void PlacePackedStreams(ArchiveLayout layout, long packStart, long[] packSizes, long length)
    {
        // Folders have exactly one simple coder here, so packed streams and folders pair up by
        // index.
        if (packSizes.Length != layout.Folders.Count)
            throw HeaderReader.Damaged("the folders do not match the packed streams");
        var at = StartHeaderSize + packStart;
        for (var i = 0; i < packSizes.Length; i++)
        {
            // The first test keeps length - at from going negative, and subtracting avoids a sum
            // that could overflow. With length 100 and at 40, a size of 60 fits and 61 is refused.
            if (at > length || packSizes[i] > length - at)
                throw HeaderReader.Damaged("packed data lies outside the file");
            layout.Folders[i].PackOffset = at;
            layout.Folders[i].PackSize = packSizes[i];
            at += packSizes[i];
        }
    }

    private static void ReadFolders(HeaderReader reader, ArchiveLayout layout)
    {
        Expect(reader, HeaderProperty.Folder);
        var count = ReadEntryCount(reader);
        if (reader.ReadByte() != 0)
            throw new UnsupportedArchiveException("folders stored apart");
        // The header lists all coders, then all sizes, then the CRCs, so the parts are gathered in
        // arrays and the folders built only at the end.
        var coders = new (FolderCoder Coder, byte[] Properties)[count];
        for (var i = 0; i < count; i++)
            coders[i] = ReadFolder(reader);
        Expect(reader, HeaderProperty.CodersUnpackSize);
        var sizes = new long[count];
        for (var i = 0; i < count; i++)
            sizes[i] = reader.ReadSize(UnpackLimit);
        var id = (HeaderProperty)reader.ReadNumber();
        // Stays all null when there is no CRC part, which leaves the folders without a CRC to
        // check.
        var crcs = new uint?[count];
        if (id == HeaderProperty.Crc)
        {
            crcs = ReadDigests(reader, count);
            id = (HeaderProperty)reader.ReadNumber();
        }
        if (id != HeaderProperty.End)
            throw HeaderReader.Damaged("the folder info has an unknown part");
        for (var i = 0; i < count; i++)
            layout.Folders.Add(
                new ArchiveFolder
                {
                    Coder = coders[i].Coder,
                    Properties = coders[i].Properties,
                    UnpackSize = sizes[i],
                    UnpackCrc = crcs[i],
                }
            );
    }

    /// <summary>One folder's coders; only a folder of one simple coder that this extractor knows is taken.</summary>
    private static (FolderCoder, byte[]) ReadFolder(HeaderReader reader)
    {
        var coders = reader.ReadCount();
        if (coders != 1)
            throw new UnsupportedArchiveException("a chain of coders");
        int flags = reader.ReadByte();
        if ((flags & CoderReservedBits) != 0)
            throw new UnsupportedArchiveException("alternative coders");
        // SequenceEqual compares lengths too, so an id that merely begins like a known one is
        // refused.
        var id = reader.Take(flags & CoderIdSizeMask);
        FolderCoder coder;
        if (id.SequenceEqual(LzmaId))
            coder = FolderCoder.Lzma;
        else if (id.SequenceEqual(Lzma2Id))
            coder = FolderCoder.Lzma2;
        else if (id.SequenceEqual(CopyId))
            coder = FolderCoder.Copy;
        else
            throw new UnsupportedArchiveException("another coder");
        // The complex form is still accepted when it states one input and one output; both numbers
        // must be consumed before the properties can be read.
        if ((flags & CoderIsComplex) != 0 && (reader.ReadNumber() != 1 || reader.ReadNumber() != 1))
            throw new UnsupportedArchiveException("a coder of several streams");
        var properties = (flags & CoderHasProperties) != 0 ? reader.Take(reader.ReadCount()).ToArray() : [];
        return (coder, properties);
    }

    /// <summary>How each folder splits into file streams, their sizes and CRCs.</summary>
    private static void ReadSubStreams(HeaderReader reader, ArchiveLayout layout, int[] counts)
    {
        var folders = layout.Folders;
        var id = (HeaderProperty)reader.ReadNumber();
        // Without stored counts each folder keeps its single stream. The sum is a long so that
        // adding many int counts cannot wrap before the check below.
        long total = counts.Length;
        if (id == HeaderProperty.NumUnpackStream)
        {
            total = 0;
            for (var i = 0; i < counts.Length; i++)
                total += counts[i] = reader.ReadCount();
            // Each stream past a folder's first takes a stored size, so a larger total is damage.
            if (total > reader.Left + counts.Length || total > EntryLimit)
                throw HeaderReader.Damaged("more file streams than the header can hold");
            id = (HeaderProperty)reader.ReadNumber();
        }
        var sizes = new long[total];
        var at = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] == 0)
                continue;
            // The last stream's size is not stored but is what remains of the folder: for 100
            // bytes in three streams with stored sizes 30 and 50, the last gets 20. A folder with
            // one stream therefore stores no size and needs no Size part.
            long sum = 0;
            for (var k = 1; k < counts[i]; k++)
            {
                if (id != HeaderProperty.Size)
                    throw HeaderReader.Damaged("file stream sizes are missing");
                sum += sizes[at++] = reader.ReadSize(UnpackLimit);
            }
            if (sum > folders[i].UnpackSize)
                throw HeaderReader.Damaged("file streams are larger than their folder");
            sizes[at++] = folders[i].UnpackSize - sum;
        }
        if (id == HeaderProperty.Size)
            id = (HeaderProperty)reader.ReadNumber();
        var crcs = new uint?[total];
        // Counts the streams whose CRC the folder does not already give. A single-stream folder
        // with a CRC adds 0, while a folder of three streams adds 3 even if it has a CRC, since
        // that covers the whole folder.
        var unknown = 0;
        for (var i = 0; i < counts.Length; i++)
            if (counts[i] != 1 || folders[i].UnpackCrc is null)
                unknown += counts[i];
        uint?[]? digests = null;
        for (; id != HeaderProperty.End; id = (HeaderProperty)reader.ReadNumber())
        {
            if (id != HeaderProperty.Crc)
                throw HeaderReader.Damaged("the file streams info has an unknown part");
            digests = ReadDigests(reader, unknown);
        }
        // Here at steps over every stream and next only over those counted as unknown, so this
        // test must stay the exact opposite of the one that counted them; otherwise CRCs would
        // land on the wrong files. Streams without any digest keep null.
        var next = 0;
        at = 0;
        for (var i = 0; i < counts.Length; i++)
        for (var k = 0; k < counts[i]; k++, at++)
            if (counts[i] == 1 && folders[i].UnpackCrc is { } whole)
                crcs[at] = whole;
            else if (digests is not null)
                crcs[at] = digests[next++];
        layout.StreamSizes = sizes;
        layout.StreamCrcs = crcs;
    }

    /// <summary>CRCs for <paramref name="count"/> items, each present or not.</summary>
    private static uint?[] ReadDigests(HeaderReader reader, int count)
    {
        // Checked before the array is allocated. Presence flags take a bit each, so 10 bytes left
        // allow at most 80 items; the long factor keeps the product from overflowing.
        if (count > reader.Left * 8L)
            throw HeaderReader.Damaged("more CRCs than the header can hold");
        var defined = reader.ReadOptionalBits(count);
        // Items not marked as defined have no stored value and stay null, so the reader advances
        // four bytes only for the others.
        var digests = new uint?[count];
        for (var i = 0; i < count; i++)
            if (defined[i])
                digests[i] = reader.ReadUInt32();
        return digests;
    }
}
