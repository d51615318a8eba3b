using Morwen.Engine.Assets;
using Morwen.Packer;
using Morwen.Packer.Templates;

namespace Morwen.Tests.Packer;

/// <summary>
/// Stands in for the template compiler: each line "asset: PATH" is resolved through the pack, each line
/// "nest: PATH" loads another template, and the root is named after the file.
/// </summary>
internal sealed class FakeTemplateCompiler : ITemplateCompiler
{
    public TemplateData Compile(string yamlText, string sourcePath, ITemplateSources sources)
    {
        var data = new TemplateData { Root = { Name = Path.GetFileNameWithoutExtension(sourcePath) } };
        var lines = yamlText.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("asset: ", StringComparison.Ordinal))
            {
                if (!sources.TryResolveAsset(line[7..], out var address))
                    throw new PackError(sourcePath, i + 1, "no asset " + line[7..]);
                data.Root.Components.Add(new TemplateComponent { Type = address.Type + "@" + address.AssetName });
            }
            else if (line.StartsWith("nest: ", StringComparison.Ordinal))
            {
                var nested =
                    sources.LoadNested(line[6..]) ?? throw new PackError(sourcePath, i + 1, "no template " + line[6..]);
                data.Root.Children.Add(nested.Root);
            }
        }
        return data;
    }
}
