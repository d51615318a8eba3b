using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Engine.Animation;
using Morwen.Packer.Animation;
using Morwen.Packer.Sources;
using Morwen.Packer.Templates;
using Morwen.Packer.Texts;
using Morwen.Packer.Yaml;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Skeletons;

/// <summary>
/// Turns a skeleton's YAML source into its stored JSON: the same shape, with each part's sprite, written as a
/// source path, replaced by the bundle and listed name the pack gives it. The result is read back by the
/// engine's own reader, so a skeleton that packs is one the engine can pose.
/// </summary>
public static class SkeletonCompiler
{
    private const string SpriteKey = "sprite";

    public static byte[] Compile(SourceFile file, ITemplateSources sources)
    {
        var text = TextChecker.Decode(file.ReadBytes(), file.Path);
        var root = (JsonObject)ToJson(YamlReading.LoadMapping(text, file.Path), file, sources, inParts: false)!;
        root["format"] ??= SkeletonReader.CurrentFormat;
        try
        {
            SkeletonReader.Read(root, file.AssetStem);
        }
        catch (FormatException e)
        {
            throw new PackError(file.Path, 0, e.Message);
        }
        return JsonSerializer.SerializeToUtf8Bytes(root);
    }

    private static JsonNode? ToJson(YamlNode node, SourceFile file, ITemplateSources sources, bool inParts)
    {
        switch (node)
        {
            case YamlMappingNode map:
                var obj = new JsonObject();
                foreach (var (key, value) in map.Children)
                {
                    var name = YamlReading.KeyName(key, file.Path);
                    obj[name] =
                        inParts && name == SpriteKey
                            ? Sprite(value, file, sources)
                            : ToJson(value, file, sources, inParts || name == "parts");
                }
                return obj;
            case YamlSequenceNode list:
                var array = new JsonArray();
                foreach (var item in list.Children)
                    array.Add(ToJson(item, file, sources, inParts));
                return array;
            case YamlScalarNode scalar:
                return StoredYaml.Scalar(scalar);
            default:
                throw new PackError(file.Path, YamlReading.LineOf(node), "aliases are not taken in a skeleton");
        }
    }

    private static JsonObject Sprite(YamlNode node, SourceFile file, ITemplateSources sources)
    {
        var path = YamlReading.Text(node, SpriteKey, file.Path);
        if (!sources.TryResolveAsset(path, out var address) || address.Type != AssetIndex.SpriteType)
            throw new PackError(file.Path, YamlReading.LineOf(node), $"{path} names no sprite of the pack");
        return new JsonObject { ["$asset"] = address.AssetName, ["bundle"] = address.Bundle };
    }
}
