/*
 * Supplies the typed accessors through which the skeleton readers take values out of JSON objects.
 * Each takes the key along, so that a FormatException can say which value was wrong. A key that is
 * absent and one holding JSON null are treated alike: the fallback is used if there is one,
 * otherwise the value is required. Number and Int both go through Finite.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

// Reading single values, each with the key it came from in the fault.
public static partial class SkeletonReader
{
    /// <summary>
    /// As an iterator this checks lazily: a wrong item throws only when the caller's loop reaches
    /// it, after the earlier items have been handled.
    /// </summary>
    private static IEnumerable<JsonObject> Objects(JsonObject node, string key)
    {
        foreach (var item in Array(node, key))
            yield return item as JsonObject ?? throw new FormatException($"each of '{key}' must be an object");
    }

    private static JsonArray Array(JsonObject node, string key) =>
        node[key] switch
        {
            null => [],
            JsonArray array => array,
            _ => throw new FormatException($"'{key}' must be a list"),
        };

    private static string Text(JsonObject node, string key, string? fallback = null)
    {
        // Leaving out the fallback makes the key required; passing "" makes it optional.
        if (node[key] is not JsonValue value)
            return fallback ?? throw new FormatException($"'{key}' is missing");
        return value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw new FormatException($"'{key}' must be text");
    }

    private static float Number(JsonObject node, string key, float fallback) =>
        node[key] is { } value ? Finite(value, key) : fallback;

    private static int Int(JsonObject node, string key, int fallback)
    {
        if (node[key] is null)
            return fallback;
        var value = Finite(node[key], key);
        // The limit of about 1.07 billion keeps the cast well inside int's range, where a float
        // near int.MaxValue could round past it. So 3 passes, and 2.5 throws.
        return value == MathF.Floor(value) && Math.Abs(value) <= int.MaxValue / 2
            ? (int)value
            : throw new FormatException($"'{key}' must be a whole number");
    }

    private static float Finite(JsonNode? node, string key) => Stored.StoredJson.Finite(null, node, key);

    private static Color ColorOf(JsonObject node, string key)
    {
        // White leaves the other colours unchanged when SkeletonGeometry.Tint multiplies them.
        if (node[key] is null)
            return Color.White;
        var text = Text(node, key);
        return Color.TryParseHex(text, out var color)
            ? color
            : throw new FormatException($"'{key}' must be \"#rrggbb\" or \"#rrggbbaa\", not {text}");
    }

    private static T EnumOf<T>(JsonObject node, string key)
        where T : struct, Enum
    {
        var text = Text(node, key);
        // Enum.TryParse also accepts numbers written as text, so IsDefined is needed to refuse a
        // number that matches no member. Names must match in case.
        return Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"'{key}' must be one of {string.Join(", ", Enum.GetNames<T>())}, not {text}");
    }
}
