/*
 * Turns one JSON description into field lookups by name and by tag, recursing through "__messages"
 * for nested descriptions. This takes two passes: the constructor reads and checks the whole tree,
 * then Resolve links message fields to their descriptions. ProtoSchema runs Resolve only once all
 * its entries exist, because a field may name an entry that comes later. Until then Nested is
 * null.
 */
using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// One message description, read from the server's JSON: fields by name for encoding, by tag for decoding.
/// Nested types are looked up in its own "__messages", then among the top-level "message NAME" entries.
/// </summary>
public sealed class ProtoMessage
{
    private const string MessagesKey = "__messages";
    private const string TagsKey = "__tags";

    /// <summary>Largest tag a field key can hold in 32 bits.</summary>
    private const int MaxTag = (1 << 29) - 1;

    private readonly Dictionary<string, ProtoField> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ProtoField> byTag = [];

    internal ProtoMessage(JsonObject description, int depth)
    {
        // Top-level entries start at depth 0, so depth 32 is still read and 33 is refused. This
        // also bounds the recursion of Resolve, which walks the same tree.
        if (depth > ProtoSchema.MaxDepth)
            throw new WireFormatException("Message descriptions nest too deeply.");
        foreach (var (key, value) in description)
        {
            if (key is MessagesKey or TagsKey)
                continue;
            var field = ReadField(key, value);
            byName[key] = field;
            // When two fields state the same tag, the later one is found by tag while both stay
            // reachable by name.
            byTag[field.Tag] = field;
        }
        // Must follow the field loop, since ReadTags looks names up in byName. Its entries replace
        // what the loop stored under the same tag.
        if (description[TagsKey] is JsonObject tags)
            ReadTags(tags);
        if (description[MessagesKey] is JsonObject messages)
            foreach (var (name, value) in messages)
                Messages[name] = new ProtoMessage(AsObject(value, name), depth + 1);
        else if (description[MessagesKey] is not null)
            throw new WireFormatException("A description's __messages is not an object.");
    }

    /// <summary>Fields in the description's own order.</summary>
    public IEnumerable<ProtoField> Fields => byName.Values;

    internal Dictionary<string, ProtoMessage> Messages { get; } = new(StringComparer.Ordinal);

    public ProtoField? FieldNamed(string name) => byName.GetValueOrDefault(name);

    public ProtoField? FieldTagged(int tag) => byTag.GetValueOrDefault(tag);

    /// <summary>Points each message field at its nested description, here or among the top-level ones.</summary>
    internal void Resolve(ProtoSchema schema)
    {
        // A type found in neither place leaves Nested null without an error here; the failure
        // comes when a message uses the field.
        foreach (var field in byName.Values)
            if (field.Kind == ProtoFieldKind.Message)
                field.Nested = Messages.GetValueOrDefault(field.TypeName) ?? schema.FindType(field.TypeName);
        // A nested description searches its own "__messages" and the top level, not those of the
        // description around it.
        foreach (var nested in Messages.Values)
            nested.Resolve(schema);
    }

    internal static JsonObject AsObject(JsonNode? node, string name) =>
        node as JsonObject ?? throw new WireFormatException($"The description of {name} is not an object.");

    private static ProtoField ReadField(string name, JsonNode? node)
    {
        var entry = AsObject(node, name);
        var option = JsonValues.TryGetString(entry["option"], out var optionName)
            ? optionName switch
            {
                "required" => ProtoOption.Required,
                "optional" => ProtoOption.Optional,
                "repeated" => ProtoOption.Repeated,
                _ => throw new WireFormatException($"Field {name} has an unknown option."),
            }
            : throw new WireFormatException($"Field {name} has no option.");
        if (!JsonValues.TryGetString(entry["type"], out var type))
            throw new WireFormatException($"Field {name} has no type.");
        // The range is checked before the cast to int, so the cast loses nothing and the tag still
        // fits a key after its shift by three bits.
        if (!JsonValues.TryGetInteger(entry["tag"], out var tag) || tag < 1 || tag > MaxTag)
            throw new WireFormatException($"Field {name} has no valid tag.");
        return new ProtoField(name, option, type, (int)tag);
    }

    private void ReadTags(JsonObject tags)
    {
        foreach (var (text, value) in tags)
        {
            if (!int.TryParse(text, out var tag))
                throw new WireFormatException("A __tags key is not a number.");
            if (!JsonValues.TryGetString(value, out var name))
                throw new WireFormatException("A __tags entry names no field.");
            // Names without a field are passed over. An entry adds a tag for decoding only: the
            // field's own Tag, which encoding writes, does not change.
            if (byName.TryGetValue(name, out var field))
                byTag[tag] = field;
        }
    }
}
