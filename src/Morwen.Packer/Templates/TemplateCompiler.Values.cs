/*
 * Checks each authored field value against the type of its member and returns the JSON that is
 * stored for it. ReadValue picks a reader by the kind of the type, and ReadList calls it again for
 * each item, so lists follow the same rules at any depth. Assets are resolved at once through the
 * unit's sources, while references to objects are only noted in the unit for CheckReferences. The
 * small helpers at the end are shared with the code that reads nodes; they turn a YAML node into a
 * basic value or throw a PackError with its line.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Rendering;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Templates;

// Field values: each checked against its member's type and written in the stored form.
public sealed partial class TemplateCompiler
{
    /// <summary>
    /// These are the keys authors write; the stored objects use those of TemplateKeys, so a change
    /// to one set does not change the other.
    /// </summary>
    private const string RefKey = "ref";
    private const string ComponentKey = "component";
    private const string AssetKey = "asset";

    private JsonNode? ReadValue(CompileUnit unit, YamlNode value, Type type)
    {
        var kind = TemplateMember.KindOf(type);
        // Handled before the switch, as the readers below expect a real value. Text, lists,
        // references and assets may be null; a value type may not.
        if (IsNull(value))
            return type.IsValueType ? throw unit.Error(Line(value), $"a {type.Name} cannot be null") : null;
        // A quaternion member is written as three numbers, like a Vector3, not as four.
        return kind switch
        {
            TemplateValueKind.Integer => ReadInteger(unit, value, type),
            TemplateValueKind.Number => JsonValue.Create(Number(unit, value)),
            TemplateValueKind.Bool => JsonValue.Create(Flag(unit, value)),
            TemplateValueKind.String => JsonValue.Create(Text(unit, value)),
            TemplateValueKind.Character => ReadCharacter(unit, value),
            TemplateValueKind.Enum => ReadEnum(unit, value, type),
            TemplateValueKind.Vector2 => NumberList(unit, value, 2, 2),
            TemplateValueKind.Vector3 or TemplateValueKind.Quaternion => NumberList(unit, value, 3, 3),
            TemplateValueKind.Vector4 or TemplateValueKind.Rect => NumberList(unit, value, 4, 4),
            TemplateValueKind.Color => ReadColor(unit, value),
            TemplateValueKind.SceneObject or TemplateValueKind.Component => ReadReference(unit, value, type),
            TemplateValueKind.Asset => ReadAsset(unit, value, type),
            TemplateValueKind.List => ReadList(unit, value, TemplateMember.ElementTypeOf(type)!),
            _ => throw unit.Error(Line(value), $"a {type.Name} cannot be set from a template"),
        };
    }

    /// <summary>
    /// The conversion serves only as a range check and its result is dropped: 300 for a byte member
    /// overflows and is reported, while 200 passes and is stored as the decimal that was read.
    /// </summary>
    private static JsonNode ReadInteger(CompileUnit unit, YamlNode value, Type type)
    {
        var number = Whole(unit, value);
        try
        {
            _ = Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw unit.Error(Line(value), $"{number} does not fit a {type.Name}");
        }
        return JsonValue.Create(number);
    }

    private static JsonNode ReadCharacter(CompileUnit unit, YamlNode value)
    {
        var text = Text(unit, value);
        // Length counts UTF-16 units, so a symbol that needs a surrogate pair, such as an emoji,
        // is refused.
        return text.Length == 1
            ? JsonValue.Create(text)
            : throw unit.Error(Line(value), $"a char is one character, not \"{text}\"");
    }

    private static JsonNode ReadEnum(CompileUnit unit, YamlNode value, Type type)
    {
        var name = Text(unit, value);
        // Only a single exact name passes; numbers, other casing and comma-joined names are
        // refused. The stored value is the name, not its number.
        if (Array.IndexOf(Enum.GetNames(type), name) < 0)
            throw unit.Error(
                Line(value),
                $"{name} is not a {type.Name}; one of {string.Join(", ", Enum.GetNames(type))}"
            );
        return JsonValue.Create(name);
    }

    private static JsonNode ReadColor(CompileUnit unit, YamlNode value)
    {
        // A list gives three or four numbers; anything else must be hex text.
        if (value is YamlSequenceNode)
            return NumberList(unit, value, 3, 4);
        var text = Text(unit, value);
        // The parser's verdict alone is not enough, as the leading # is required too. Authors have
        // to quote the text, because YAML takes an unquoted # after a space as the start of a
        // comment.
        return Color.TryParseHex(text, out _) && text.StartsWith('#')
            ? JsonValue.Create(text)
            : throw unit.Error(Line(value), "a colour is \"#rrggbb\", \"#rrggbbaa\" or 3 or 4 numbers");
    }

    /// <summary>
    /// The path cannot be checked yet, since its target may not have been read. It is noted with
    /// its line for CheckReferences and stored as written; Reroot adjusts the stored copy if this
    /// template is inlined elsewhere.
    /// </summary>
    private static JsonNode ReadReference(CompileUnit unit, YamlNode value, Type type)
    {
        var map = Mapping(unit, value);
        CheckKeys(unit, map, RefKey, ComponentKey);
        var path = Text(unit, Find(map, RefKey) ?? throw unit.Error(Line(value), $"a {type.Name} takes {{ref: path}}"));
        var component = Find(map, ComponentKey) is { } c ? Text(unit, c) : null;
        unit.References.Add(new PendingReference(path, component, type, Line(value)));
        var stored = new JsonObject { [TemplateKeys.Reference] = path };
        if (component is not null)
            stored[TemplateKeys.Component] = component;
        return stored;
    }

    private static JsonNode ReadAsset(CompileUnit unit, YamlNode value, Type type)
    {
        var map = Mapping(unit, value);
        CheckKeys(unit, map, AssetKey);
        var pathNode = Find(map, AssetKey) ?? throw unit.Error(Line(value), $"a {type.Name} takes {{asset: path}}");
        var path = Text(unit, pathNode);
        // Asking has a side effect: TemplateSources notes the source file as read even when
        // nothing is found, and the bundle as used when something is.
        if (!unit.Sources.TryResolveAsset(path, out var address))
            throw unit.Error(Line(pathNode), $"unknown asset path {path}");
        var assetType = AssetTypes.Find(address.Type);
        // Refuses both an asset type that is not known and a known one that does not fit the
        // member.
        if (assetType is null || !AssetTypes.Fits(type, assetType))
            throw unit.Error(Line(pathNode), $"{path} is a {address.Type}, not a {type.Name}");
        // The member's own type when it names one, so an image stored for a sprite member loads as a sprite.
        var storedType = AssetTypes.Find(type.Name) == type ? type.Name : address.Type;
        // The source path is not stored; the asset is identified by its bundle and listed name.
        return new JsonObject
        {
            [TemplateKeys.Asset] = address.AssetName,
            [TemplateKeys.Bundle] = address.Bundle,
            [TemplateKeys.Type] = storedType,
        };
    }

    private JsonNode ReadList(CompileUnit unit, YamlNode value, Type element)
    {
        var list = new JsonArray();
        foreach (var item in Sequence(unit, value))
            list.Add(ReadValue(unit, item, element));
        return list;
    }

    /// <summary>
    /// Keys are YAML nodes compared by content, so a scalar is built for the lookup. Null means the
    /// key is absent; a key with an empty value still gives a node.
    /// </summary>
    private static YamlNode? Find(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private static void CheckKeys(CompileUnit unit, YamlMappingNode map, params string[] allowed)
    {
        foreach (var (key, _) in map.Children)
            if (Array.IndexOf(allowed, Text(unit, key)) < 0)
                throw unit.Error(Line(key), $"unknown key {Text(unit, key)}; expected {string.Join(" or ", allowed)}");
    }

    /// <summary>
    /// Only unquoted scalars count: a plain null or ~ is null, while "null" or "" in quotes is
    /// ordinary text.
    /// </summary>
    private static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    /// <summary>
    /// Takes any scalar, quoted or not, so a plain 5 is the text "5" and a missing value is empty
    /// text. Lists and mappings are refused.
    /// </summary>
    private static string Text(CompileUnit unit, YamlNode node) =>
        node is YamlScalarNode scalar ? scalar.Value ?? "" : throw unit.Error(Line(node), "expected a single value");

    private static YamlSequenceNode Sequence(CompileUnit unit, YamlNode node) =>
        node as YamlSequenceNode ?? throw unit.Error(Line(node), "expected a list");

    private static YamlMappingNode Mapping(CompileUnit unit, YamlNode node) =>
        node as YamlMappingNode ?? throw unit.Error(Line(node), "expected a mapping");

    /// <summary>
    /// Only these spellings pass; yes, on, 1 and a quoted "true" are faults.
    /// </summary>
    private static bool Flag(CompileUnit unit, YamlNode node) =>
        PlainText(unit, node) switch
        {
            "true" or "True" or "TRUE" => true,
            "false" or "False" or "FALSE" => false,
            _ => throw unit.Error(Line(node), "expected true or false"),
        };

    /// <summary>
    /// The finite check is needed because parsing also succeeds for NaN and infinity. The invariant
    /// culture makes 1.5 valid and 1,5 a fault on every machine.
    /// </summary>
    private static double Number(CompileUnit unit, YamlNode node) =>
        double.TryParse(PlainText(unit, node), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : throw unit.Error(Line(node), "expected a number");

    /// <summary>
    /// Decimal holds the whole range of both long and ulong exactly, which ReadInteger relies on
    /// for its range check. The style allows no decimal point or exponent, so 1.5 and 1e3 are
    /// refused rather than rounded.
    /// </summary>
    private static decimal Whole(CompileUnit unit, YamlNode node) =>
        decimal.TryParse(PlainText(unit, node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw unit.Error(Line(node), "expected a whole number");

    /// <summary>
    /// Both bounds are inclusive; equal bounds ask for an exact count, which also changes the
    /// message.
    /// </summary>
    private static float[] Numbers(CompileUnit unit, YamlNode node, int least, int most)
    {
        var items = Sequence(unit, node).Children;
        if (items.Count < least || items.Count > most)
            throw unit.Error(
                Line(node),
                least == most ? $"expected {least} numbers" : $"expected {least} to {most} numbers"
            );
        var values = new float[items.Count];
        for (var i = 0; i < values.Length; i++)
            values[i] = (float)Number(unit, items[i]);
        return values;
    }

    private static JsonArray NumberList(CompileUnit unit, YamlNode node, int least, int most)
    {
        // Called only for its checks; the floats it returns are dropped, and the loop reads the
        // items again to store them as doubles.
        Numbers(unit, node, least, most);
        var list = new JsonArray();
        foreach (var item in Sequence(unit, node))
            list.Add(JsonValue.Create(Number(unit, item)));
        return list;
    }

    /// <summary>A scalar written without quotes: numbers and flags in quotes are texts, not values.</summary>
    private static string PlainText(CompileUnit unit, YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain } scalar
            ? scalar.Value ?? ""
            : throw unit.Error(Line(node), "expected a plain value");
}
