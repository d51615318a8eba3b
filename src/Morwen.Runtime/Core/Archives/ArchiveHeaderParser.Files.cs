/*
 * Turns the file part of a header into ArchiveEntry objects and appends them to the layout.
 * ReadHeader calls ReadFiles after any streams have been read, then checks that the number of
 * entries with HasStream equals the number of file streams. ReadFiles walks a list of sized
 * properties, handing names and attributes to helpers that fill the same entry array by index. The
 * empty-stream and empty-file flags are only collected on the way and applied once the list has
 * ended.
 */
using System.Text;

namespace Morwen.Runtime.Core.Archives;

internal static partial class ArchiveHeaderParser
{
    /// <summary>The entries: names, which have no stream, which of those are empty files, and attributes.</summary>
    private static void ReadFiles(HeaderReader reader, ArchiveLayout layout)
    {
        var count = ReadEntryCount(reader);
        var entries = new ArchiveEntry[count];
        for (var i = 0; i < count; i++)
            entries[i] = new ArchiveEntry();
        bool[] emptyStream = new bool[count];
        bool[]? emptyFile = null;
        var emptyCount = 0;
        for (var id = (HeaderProperty)reader.ReadNumber(); id != HeaderProperty.End; )
        {
            // The property is cut out by its stored size and read from its own copy, so the outer
            // reader already stands at the next id, however little the case below reads.
            var property = new HeaderReader(reader.Take(reader.ReadSize(reader.Left)).ToArray());
            switch (id)
            {
                case HeaderProperty.EmptyStream:
                    emptyStream = property.ReadBits(count);
                    emptyCount = 0;
                    foreach (var empty in emptyStream)
                        if (empty)
                            emptyCount++;
                    break;
                case HeaderProperty.EmptyFile:
                    // These flags cover only the entries without a stream, so their number comes
                    // from the EmptyStream property.
                    emptyFile = property.ReadBits(emptyCount);
                    break;
                case HeaderProperty.Anti:
                    foreach (var anti in property.ReadBits(emptyCount))
                        if (anti)
                            throw new UnsupportedArchiveException("deletion entries");
                    break;
                case HeaderProperty.Name:
                    ReadNames(property, entries);
                    break;
                case HeaderProperty.WinAttributes:
                    ReadAttributes(property, entries);
                    break;
                default:
                    // Times, start positions, padding and anything newer carry nothing extraction needs.
                    break;
            }
            id = (HeaderProperty)reader.ReadNumber();
        }
        // Counts only entries without a stream: with emptyStream 0,1,1 and emptyFile 1,0, entry 1
        // becomes an empty file and entry 2 a folder.
        var emptyIndex = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (!emptyStream[i])
                continue;
            entry.HasStream = false;
            // Flags listed before the entries they refer to are counted against none, and so name none.
            var isFile = emptyFile is not null && emptyIndex < emptyFile.Length && emptyFile[emptyIndex];
            emptyIndex++;
            entry.IsDirectory = !isFile;
        }
        layout.Entries.AddRange(entries);
    }

    private static void ReadNames(HeaderReader property, ArchiveEntry[] entries)
    {
        if (property.ReadByte() != 0)
            throw new UnsupportedArchiveException("names stored apart");
        var text = property.Take(property.Left);
        for (var i = 0; i < entries.Length; i++)
        {
            // Names are UTF-16 ended by a zero pair, so the scan steps by two: 61 00 00 00 stops
            // at 2, giving "a", and the next name starts at 4.
            var end = 0;
            while (end + 1 < text.Length && (text[end] | text[end + 1]) != 0)
                end += 2;
            if (end + 1 >= text.Length)
                throw HeaderReader.Damaged("a file name is not ended");
            entries[i].Name = Encoding.Unicode.GetString(text[..end]);
            text = text[(end + 2)..];
        }
    }

    private static void ReadAttributes(HeaderReader property, ArchiveEntry[] entries)
    {
        var defined = property.ReadOptionalBits(entries.Length);
        if (property.ReadByte() != 0)
            throw new UnsupportedArchiveException("attributes stored apart");
        // Only defined entries have a value stored; the others take no bytes and keep null.
        for (var i = 0; i < entries.Length; i++)
            if (defined[i])
                entries[i].Attributes = property.ReadUInt32();
    }
}
