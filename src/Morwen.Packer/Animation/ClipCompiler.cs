using Morwen.Engine.Animation.Stored;
using Morwen.Packer.Sources;
using Morwen.Packer.Templates;

namespace Morwen.Packer.Animation;

/// <summary>Turns a clip's YAML source into its stored JSON, each sprite key's path replaced by where the sprite is packed.</summary>
public static class ClipCompiler
{
    private static readonly Dictionary<string, string> AssetKeys = new(StringComparer.Ordinal)
    {
        ["sprite"] = AssetIndex.SpriteType,
    };

    public static byte[] Compile(SourceFile file, ITemplateSources sources) =>
        StoredYaml.Compile(file, sources, AssetKeys, root => ClipReader.Read(root, file.AssetStem));
}
