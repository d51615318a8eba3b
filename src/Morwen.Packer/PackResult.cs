namespace Morwen.Packer;

/// <summary>What a pack did. With any error nothing was written and the last good pack is still in place.</summary>
public sealed class PackResult
{
    /// <summary>Bundle files written this time (the manifest bundle included when it changed), by name.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Bundle files left as they were because none of their inputs changed.</summary>
    public List<string> Kept { get; } = [];

    /// <summary>Bundle files of the last pack that no source makes any more, deleted.</summary>
    public List<string> Removed { get; } = [];

    /// <summary>Faults in the sources, each with file and line, in path order.</summary>
    public List<PackError> Errors { get; } = [];

    public bool Succeeded => Errors.Count == 0;

    /// <summary>One line for the command line: what was written and kept, or how many faults stopped the pack.</summary>
    public string Summary() =>
        Succeeded
            ? $"packed: {Written.Count} written, {Kept.Count} kept, {Removed.Count} removed"
            : $"pack stopped by {Errors.Count} fault{(Errors.Count == 1 ? "" : "s")}; the last good pack is unchanged";
}
