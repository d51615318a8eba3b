using Morwen.Engine.Assets;
using Morwen.Packer.Templates;

namespace Morwen.Packer;

/// <summary>Turns one YAML template source into its stored form; faults are thrown as <see cref="PackError"/>.</summary>
public interface ITemplateCompiler
{
    TemplateData Compile(string yamlText, string sourcePath, ITemplateSources sources);
}
