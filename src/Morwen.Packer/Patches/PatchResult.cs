namespace Morwen.Packer.Patches;

/// <summary>What a patch run wrote.</summary>
public sealed record PatchResult
{
    /// <summary>The archive; null when no bundle changed, so clients only store the new version.</summary>
    public string? ArchivePath { get; init; }

    /// <summary>Bundles new or changed since the old pack, in archive order.</summary>
    public IReadOnlyList<string> Changed { get; init; } = [];

    /// <summary>Bundles the new pack no longer has; a patch cannot delete them, and nothing names them any more.</summary>
    public IReadOnlyList<string> Dropped { get; init; } = [];

    public required string VersionFilePath { get; init; }
}
