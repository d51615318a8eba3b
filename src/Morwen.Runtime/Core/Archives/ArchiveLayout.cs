namespace Morwen.Runtime.Core.Archives;

/// <summary>What an archive's header says: its folders, the file streams they hold, and its entries in order.</summary>
internal sealed class ArchiveLayout
{
    public List<ArchiveFolder> Folders { get; } = [];

    /// <summary>Size of each file stream, folder after folder.</summary>
    public long[] StreamSizes { get; set; } = [];

    public uint?[] StreamCrcs { get; set; } = [];

    public List<ArchiveEntry> Entries { get; } = [];
}
