using Morwen.Engine.Assets;
using Morwen.Packer.Templates;

namespace Morwen.Packer;

/// <summary>The pack's template compiler: YAML checked against the engine's and the runtime's component types.</summary>
public sealed class YamlTemplateCompiler : ITemplateCompiler
{
    private readonly TemplateCompiler compiler = new();

    public TemplateData Compile(string yamlText, string sourcePath, ITemplateSources sources) =>
        compiler.Compile(yamlText, sourcePath, sources);
}
