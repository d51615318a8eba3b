using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Engine.Animation.Stored;
using Morwen.Packer.Sources;
using Morwen.Packer.Templates;
using Morwen.Packer.Texts;
using Morwen.Packer.Yaml;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Animation;

/// <summary>
/// Turns the YAML source of a stored animation asset into JSON of the same shape, with asset paths under the
/// given keys replaced by the bundle and listed name the pack gives them, and reads the result back through
/// the engine's reader. Every mapping remembers its source line, so that a fault the reader finds names it.
/// </summary>
internal sealed class StoredYaml
{
    private readonly Dictionary<JsonNode, int> lines = new(ReferenceEqualityComparer.Instance);
    private readonly SourceFile file;
    private readonly ITemplateSources sources;
    private readonly IReadOnlyDictionary<string, string> assetKeys;

    /// <param name="assetKeys">Keys whose value is an asset path, each with the asset type it must name.</param>
    private StoredYaml(SourceFile file, ITemplateSources sources, IReadOnlyDictionary<string, string> assetKeys)
    {
        this.file = file;
        this.sources = sources;
        this.assetKeys = assetKeys;
    }

    /// <summary>The stored bytes of <paramref name="file"/>, once <paramref name="check"/> reads them without fault.</summary>
    public static byte[] Compile(
        SourceFile file,
        ITemplateSources sources,
        IReadOnlyDictionary<string, string> assetKeys,
        Action<JsonObject> check
    )
    {
        var converter = new StoredYaml(file, sources, assetKeys);
        var text = TextChecker.Decode(file.ReadBytes(), file.Path);
        var root = (JsonObject)converter.ToJson(YamlReading.LoadMapping(text, file.Path))!;
        root["format"] ??= StoredJson.CurrentFormat;
        // Names inside a bundle are lower case; the asset keeps the case it is played by.
        root["name"] ??= file.AssetStem;
        try
        {
            check(root);
        }
        catch (FormatException e)
        {
            var at = StoredJson.NodeOf(e);
            throw new PackError(file.Path, at is null ? 0 : converter.lines.GetValueOrDefault(at), e.Message);
        }
        return JsonSerializer.SerializeToUtf8Bytes(root);
    }

    private JsonNode? ToJson(YamlNode node)
    {
        switch (node)
        {
            case YamlMappingNode map:
                var obj = new JsonObject();
                lines[obj] = YamlReading.LineOf(map);
                foreach (var (key, value) in map.Children)
                {
                    var name = YamlReading.KeyName(key, file.Path);
                    if (obj.ContainsKey(name))
                        throw new PackError(file.Path, YamlReading.LineOf(key), $"'{name}' is given twice");
                    obj[name] = assetKeys.TryGetValue(name, out var type) ? Asset(value, name, type) : ToJson(value);
                }
                return obj;
            case YamlSequenceNode list:
                var array = new JsonArray();
                foreach (var item in list.Children)
                    array.Add(ToJson(item));
                return array;
            case YamlScalarNode scalar:
                return Scalar(scalar);
            default:
                throw new PackError(file.Path, YamlReading.LineOf(node), "aliases are not taken here");
        }
    }

    /// <summary>Plain scalars that read as numbers or flags become them; quoted ones stay text.</summary>
    public static JsonNode? Scalar(YamlScalarNode scalar)
    {
        var value = scalar.Value ?? "";
        if (scalar.Style is ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted)
            return JsonValue.Create(value);
        if (value is "" or "~" or "null")
            return null;
        if (value is "true" or "false")
            return JsonValue.Create(value == "true");
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return JsonValue.Create(number);
        return JsonValue.Create(value);
    }

    // An empty value stays empty (a sprite key that shows nothing); any other must name an asset of the type.
    private JsonObject? Asset(YamlNode node, string key, string type)
    {
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" })
            return null;
        var path = YamlReading.Text(node, key, file.Path);
        if (!sources.TryResolveAsset(path, out var address) || address.Type != type)
            throw new PackError(file.Path, YamlReading.LineOf(node), $"{path} names no {Article(type)} of the pack");
        return new JsonObject { ["$asset"] = address.AssetName, ["bundle"] = address.Bundle };
    }

    private static string Article(string type) =>
        type switch
        {
            AssetIndex.SpriteType => "sprite",
            AssetIndex.ClipType => "clip",
            _ => type,
        };
}
