namespace Morwen.Packer.Templates;

/// <summary>One template being compiled: its file, the pack it asks, and the references still to check.</summary>
internal sealed class CompileUnit(string file, ITemplateSources sources)
{
    public string File { get; } = file;
    public ITemplateSources Sources { get; } = sources;

    /// <summary>References written in this file, checked once the whole tree is known.</summary>
    public List<PendingReference> References { get; } = [];

    public PackError Error(int line, string reason) => new(File, line, reason);
}
