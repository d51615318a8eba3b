namespace Morwen.Packer;

/// <summary>A fault in a game source, with where it is: the pack stops and the last good pack stays.</summary>
public sealed class PackError(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    /// <summary>The source file, relative to the game folder, with forward slashes.</summary>
    public string File { get; } = file;

    /// <summary>1-based line, or 0 when the fault is not tied to one line.</summary>
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
