using Morwen.Engine.Assets;
using Morwen.Packer.Templates;

namespace Morwen.Packer.Sources;

/// <summary>
/// Answers a template compiler's questions for one bundle of templates, and notes what it asked: the
/// sources read (for the incremental state) and the other bundles referenced (for the manifest).
/// </summary>
public sealed class TemplateSources(
    AssetIndex index,
    IReadOnlyDictionary<string, SourceFile> sources,
    ITemplateCompiler compiler
) : ITemplateSources
{
    private readonly List<string> compiling = [];

    /// <summary>Source paths read through this object (referenced assets, nested templates), with forward slashes.</summary>
    public HashSet<string> Reads { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundles that referenced assets live in.</summary>
    public HashSet<string> Bundles { get; } = new(StringComparer.Ordinal);

    /// <summary>The stored form of a template, as JSON bytes.</summary>
    public byte[] CompileToJson(SourceFile template) => Compile(template).ToJson();

    public bool TryResolveAsset(string sourcePath, out AssetAddress address)
    {
        var hash = sourcePath.IndexOf('#');
        var file = hash < 0 ? sourcePath : sourcePath[..hash];
        Reads.Add(file);
        var slash = file.LastIndexOf('/');
        if (slash > 0)
            Reads.Add(file[..slash] + "/" + SourceScanner.AtlasFile); // sprite names may come from it
        if (!index.TryGet(sourcePath, out address))
            return false;
        Bundles.Add(address.Bundle);
        return true;
    }

    public TemplateData? LoadNested(string templatePath)
    {
        Reads.Add(templatePath);
        if (!sources.TryGetValue(templatePath, out var source) || source.Kind != SourceKind.Template)
            return null;
        return Compile(source);
    }

    private TemplateData Compile(SourceFile template)
    {
        if (compiling.Contains(template.Path))
            throw new PackError(
                template.Path,
                0,
                "templates include each other: " + string.Join(" -> ", compiling) + " -> " + template.Path
            );
        compiling.Add(template.Path);
        try
        {
            return compiler.Compile(File.ReadAllText(template.FullPath), template.Path, this);
        }
        finally
        {
            compiling.RemoveAt(compiling.Count - 1);
        }
    }
}
