using Morwen.Engine.Animation.Stored;
using Morwen.Packer.Sources;
using Morwen.Packer.Templates;

namespace Morwen.Packer.Animation;

/// <summary>
/// Turns an animator graph's YAML source into its stored JSON, each state's clip path replaced by where the
/// clip is packed. States, parameters and clips that the graph names must exist.
/// </summary>
public static class AnimatorCompiler
{
    private static readonly Dictionary<string, string> AssetKeys = new(StringComparer.Ordinal)
    {
        ["clip"] = AssetIndex.ClipType,
    };

    public static byte[] Compile(SourceFile file, ITemplateSources sources) =>
        StoredYaml.Compile(file, sources, AssetKeys, root => AnimatorGraphReader.Read(root, file.AssetStem));
}
