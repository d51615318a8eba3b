using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Morwen.Runtime.Shell.Net;

/// <summary>Reading typed values out of JSON nodes, whether parsed from text or built in code, and the text form.</summary>
public static class JsonValues
{
    /// <summary>
    /// Compact text with UTF-8 left as it is, and non-finite floats written by name so that any decoded body
    /// has a text form.
    /// </summary>
    public static readonly JsonSerializerOptions TextOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToText(JsonNode node) => node.ToJsonString(TextOptions);

    /// <summary>A JSON object from UTF-8 bytes, or null when the bytes hold some other JSON value.</summary>
    /// <remarks>UTF-8 is checked first: the parser would only find bad text later, while the object is read.</remarks>
    public static JsonObject? ParseObject(ReadOnlySpan<byte> utf8, string error)
    {
        if (!Utf8.IsValid(utf8))
            throw new WireFormatException(error);
        try
        {
            return JsonNode.Parse(utf8) as JsonObject;
        }
        catch (JsonException)
        {
            throw new WireFormatException(error);
        }
    }

    public static bool TryGetString(JsonNode? node, out string text)
    {
        text = "";
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            return false;
        text = value.GetValue<string>();
        return true;
    }

    public static bool TryGetDouble(JsonNode? node, out double number)
    {
        number = 0;
        if (node is not JsonValue value)
            return false;
        if (value.TryGetValue<JsonElement>(out var element))
            return element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out number);
        if (value.TryGetValue(out double d))
            number = d;
        else if (value.TryGetValue(out float f))
            number = f;
        else if (value.TryGetValue(out long l))
            number = l;
        else if (value.TryGetValue(out int i))
            number = i;
        else if (value.TryGetValue(out uint u))
            number = u;
        else if (value.TryGetValue(out ulong ul))
            number = ul;
        else if (value.TryGetValue(out short s))
            number = s;
        else if (value.TryGetValue(out byte b))
            number = b;
        else if (value.TryGetValue(out decimal m))
            number = (double)m;
        else
            return false;
        return true;
    }

    /// <summary>A whole number within the range of 64-bit integers.</summary>
    public static bool TryGetInteger(JsonNode? node, out long integer)
    {
        integer = 0;
        if (!TryGetDouble(node, out var number) || number != Math.Floor(number))
            return false;
        if (number < long.MinValue || number >= long.MaxValue)
            return false;
        integer = (long)number;
        return true;
    }
}
