namespace Morwen.Runtime.Core.Archives;

/// <summary>One name in an archive: a file with data, an empty file or a folder.</summary>
internal sealed class ArchiveEntry
{
    public string? Name { get; set; }

    /// <summary>Whether the entry's bytes are the next stream of the folders; empty files and folders have none.</summary>
    public bool HasStream { get; set; } = true;

    public bool IsDirectory { get; set; }

    /// <summary>Stored attribute bits: the low half as on Windows, the high half a Unix mode when flagged.</summary>
    public uint? Attributes { get; set; }
}
