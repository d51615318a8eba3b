using System.Reflection;
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Templates;

/// <summary>
/// Turns a YAML template source into the stored template form, checking every component, member, value,
/// asset and reference against the component types the game runs with. Each fault stops the pack with the
/// file, line and reason (<see cref="PackError"/>). The source form is in docs/formats.md.
/// </summary>
public sealed partial class TemplateCompiler
{
    // Templates being compiled on this thread, innermost last: a nested template already here is a cycle.
    [ThreadStatic]
    private static List<string>? compiling;

    private readonly ComponentTypes types;

    /// <summary>Checks against the engine's and the runtime's component types.</summary>
    public TemplateCompiler()
        : this(ComponentTypes.Shared.AddAssembly(Assembly.Load(new AssemblyName("Morwen.Runtime")))) { }

    public TemplateCompiler(ComponentTypes types) => this.types = types;

    /// <param name="sourcePath">The source's path relative to the game folder, such as "templates/ui/panel.yaml".</param>
    public TemplateData Compile(string yamlText, string sourcePath, ITemplateSources sources)
    {
        compiling ??= [];
        if (compiling.Contains(sourcePath))
            throw new PackError(
                sourcePath,
                0,
                $"template includes itself: {string.Join(" -> ", compiling)} -> {sourcePath}"
            );
        compiling.Add(sourcePath);
        try
        {
            var root = LoadRoot(yamlText, sourcePath);
            var unit = new CompileUnit(sourcePath, sources);
            var data = new TemplateData { Root = ReadNode(unit, root, "", isRoot: true) };
            CheckReferences(unit, data.Root);
            return data;
        }
        finally
        {
            compiling.RemoveAt(compiling.Count - 1);
        }
    }

    /// <summary>The bundles a compiled template takes assets from, in name order, for the pack's dependencies.</summary>
    public static IReadOnlyList<string> ReferencedBundles(TemplateData data)
    {
        var bundles = new SortedSet<string>(StringComparer.Ordinal);
        CollectBundles(data.Root, bundles);
        return [.. bundles];
    }

    private static YamlMappingNode LoadRoot(string yamlText, string sourcePath)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yamlText));
        }
        catch (YamlException e)
        {
            throw new PackError(sourcePath, (int)e.Start.Line, $"not valid YAML: {e.Message}");
        }
        if (stream.Documents.Count == 0)
            throw new PackError(sourcePath, 1, "the template is empty");
        if (stream.Documents.Count > 1)
            throw new PackError(sourcePath, (int)stream.Documents[1].RootNode.Start.Line, "one template a file");
        return stream.Documents[0].RootNode as YamlMappingNode
            ?? throw new PackError(sourcePath, (int)stream.Documents[0].RootNode.Start.Line, "a template is a mapping");
    }

    private static void CollectBundles(TemplateNode node, SortedSet<string> bundles)
    {
        foreach (var component in node.Components)
        foreach (var (_, value) in component.Fields)
            CollectBundles(value, bundles);
        foreach (var child in node.Children)
            CollectBundles(child, bundles);
    }

    private static void CollectBundles(System.Text.Json.Nodes.JsonNode? value, SortedSet<string> bundles)
    {
        switch (value)
        {
            case System.Text.Json.Nodes.JsonObject reference
                when reference[TemplateKeys.Bundle] is System.Text.Json.Nodes.JsonValue bundle:
                bundles.Add(bundle.GetValue<string>());
                break;
            case System.Text.Json.Nodes.JsonArray list:
                foreach (var item in list)
                    CollectBundles(item, bundles);
                break;
        }
    }

    private static int Line(YamlNode node) => (int)node.Start.Line;
}
