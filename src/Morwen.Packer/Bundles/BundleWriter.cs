using System.IO.Compression;

namespace Morwen.Packer.Bundles;

/// <summary>Writes a bundle as a zip whose bytes depend only on its entries: sorted names, one fixed timestamp.</summary>
public static class BundleWriter
{
    /// <summary>Every entry carries this time, so that packing again gives the same bytes.</summary>
    public static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IReadOnlyDictionary<string, byte[]> entries)
    {
        var names = new List<string>(entries.Keys);
        names.Sort(StringComparer.Ordinal);
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var name in names)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(entries[name]);
            }
        }
        return memory.ToArray();
    }
}
