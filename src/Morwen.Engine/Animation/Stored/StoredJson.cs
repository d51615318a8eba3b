using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morwen.Engine.Animation.Stored;

/// <summary>
/// Reads single values of stored animation assets. Every fault is a <see cref="FormatException"/> that carries
/// the JSON object it was found in, so that the packer can point at the source line that object came from.
/// </summary>
public static class StoredJson
{
    public const int CurrentFormat = 1;

    private const string NodeKey = "morwen.json-node";

    /// <summary>The object a fault was found in, or null when it is not known.</summary>
    public static JsonNode? NodeOf(FormatException fault) => fault.Data[NodeKey] as JsonNode;

    public static FormatException Fault(JsonNode? at, string reason)
    {
        var fault = new FormatException(reason);
        if (at is not null)
            fault.Data[NodeKey] = at;
        return fault;
    }

    /// <summary>Parses the bytes as one JSON object of the current format.</summary>
    public static JsonObject Root(ReadOnlySpan<byte> json, string what)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message, e);
        }
        return root as JsonObject ?? throw new FormatException($"{what} is a JSON object");
    }

    public static void CheckFormat(JsonObject root, string what)
    {
        var format = Int(root, "format", CurrentFormat);
        if (format != CurrentFormat)
            throw Fault(root, $"{what} format {format} is not {CurrentFormat}");
    }

    /// <summary>Fails on any key not in <paramref name="allowed"/>, so that a misspelt key is not silently dropped.</summary>
    public static void ExpectKeys(JsonObject node, params string[] allowed)
    {
        foreach (var (key, _) in node)
            if (Array.IndexOf(allowed, key) < 0)
                throw Fault(node, $"unknown key '{key}' (expected one of: {string.Join(", ", allowed)})");
    }

    public static IEnumerable<JsonObject> Objects(JsonObject node, string key)
    {
        foreach (var item in List(node, key))
            yield return item as JsonObject ?? throw Fault(node, $"each of '{key}' must be a mapping");
    }

    public static JsonArray List(JsonObject node, string key) =>
        node[key] switch
        {
            null => [],
            JsonArray array => array,
            _ => throw Fault(node, $"'{key}' must be a list"),
        };

    public static string TextOf(JsonObject node, string key, string? fallback = null)
    {
        if (node[key] is not JsonValue value)
            return fallback ?? throw Fault(node, $"'{key}' is missing");
        return value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw Fault(node, $"'{key}' must be text");
    }

    public static float Number(JsonObject node, string key, float fallback) =>
        node[key] is { } value ? Finite(node, value, key) : fallback;

    public static int Int(JsonObject node, string key, int fallback)
    {
        if (node[key] is not { } value)
            return fallback;
        var number = Finite(node, value, key);
        return number == MathF.Floor(number) && Math.Abs(number) <= int.MaxValue / 2
            ? (int)number
            : throw Fault(node, $"'{key}' must be a whole number");
    }

    public static bool Flag(JsonObject node, string key, bool fallback)
    {
        if (node[key] is not { } value)
            return fallback;
        return value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? v.GetValue<bool>()
            : throw Fault(node, $"'{key}' must be true or false");
    }

    /// <summary>A number that is finite and fits a float; <paramref name="owner"/> is where a fault points.</summary>
    public static float Finite(JsonObject? owner, JsonNode? node, string key)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number)
            throw Fault(owner, $"'{key}' must be a number");
        // Values parsed from text read as doubles; values built in code keep their own number type.
        var number =
            value.TryGetValue<double>(out var d) ? d
            : value.TryGetValue<int>(out var i) ? i
            : value.TryGetValue<float>(out var f) ? f
            : double.NaN;
        return double.IsFinite(number) && Math.Abs(number) < float.MaxValue
            ? (float)number
            : throw Fault(owner, $"'{key}' must be a finite number");
    }

    public static T EnumOf<T>(JsonObject node, string key, T fallback)
        where T : struct, Enum
    {
        if (node[key] is null)
            return fallback;
        var text = TextOf(node, key);
        return Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !IsNumeric(text)
            ? value
            : throw Fault(node, $"'{key}' must be one of {string.Join(", ", Enum.GetNames<T>())}, not {text}");
    }

    public static T RequiredEnum<T>(JsonObject node, string key)
        where T : struct, Enum =>
        node.ContainsKey(key) ? EnumOf(node, key, default(T)) : throw Fault(node, $"'{key}' is missing");

    /// <summary>A stored asset reference, <c>{"$asset": listed name, "bundle": bundle}</c>; null when absent.</summary>
    public static AssetLink? Link(JsonObject node, string key, Type type)
    {
        switch (node[key])
        {
            case null:
                return null;
            case JsonObject reference:
                ExpectKeys(reference, "$asset", "bundle");
                return new AssetLink(TextOf(reference, "bundle"), TextOf(reference, "$asset"), type);
            default:
                throw Fault(node, $"'{key}' must be an asset reference");
        }
    }

    // Enum.TryParse takes "3" as a value; a stored name must be a name.
    private static bool IsNumeric(string text) => text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] == '-');
}
