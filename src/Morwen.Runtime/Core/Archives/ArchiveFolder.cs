namespace Morwen.Runtime.Core.Archives;

/// <summary>One compressed run of an archive (a whole solid block, or one file) and where its data lies.</summary>
internal sealed class ArchiveFolder
{
    public required FolderCoder Coder { get; init; }

    /// <summary>The coder's stored settings (for LZMA: the literal/position byte and the dictionary size).</summary>
    public required byte[] Properties { get; init; }

    /// <summary>Offset of the packed data from the start of the archive file, in bytes.</summary>
    public long PackOffset { get; set; }

    public long PackSize { get; set; }

    public required long UnpackSize { get; init; }

    public uint? UnpackCrc { get; init; }

    /// <summary>Index of the folder's first file stream in the archive's stream list.</summary>
    public int FirstStream { get; set; }

    public int StreamCount { get; set; } = 1;
}
