/*
 * Converts one JSON node into an object of exactly the member's type, ready for a reflection
 * setter. Convert picks the branch from TemplateMember.KindOf; scalars, vectors and colours are
 * handled here, references and assets go back to the TemplateInstance being built, and lists call
 * Convert again for each element. The helpers check the JSON kind before reading, so a mismatch
 * becomes a FormatException that TemplateInstance logs against the member.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>Turns stored template values into member values. Throws <see cref="FormatException"/> for a value of the wrong kind.</summary>
internal static class TemplateValues
{
    public static object? Convert(JsonNode? node, Type type, TemplateInstance instance)
    {
        var kind = TemplateMember.KindOf(type);
        // Checked before the kind, so null clears any reference-type member, even one of an
        // unsupported kind. Value types refuse it.
        if (node is null)
            return type.IsValueType ? throw new FormatException($"null cannot be a {type.Name}") : null;
        // Numbers are read as double and changed to the member's type, because a setter won't
        // narrow a boxed double to float. A quaternion is stored as three Euler angles, so four
        // numbers are refused.
        return kind switch
        {
            TemplateValueKind.Integer => ToInteger(node, type),
            TemplateValueKind.Number => System.Convert.ChangeType(Number(node), type),
            TemplateValueKind.Bool => Scalar(node).GetValueKind() is JsonValueKind.True or JsonValueKind.False
                ? node.GetValue<bool>()
                : throw new FormatException("expected true or false"),
            TemplateValueKind.String => ToText(node),
            TemplateValueKind.Character => ToCharacter(node),
            TemplateValueKind.Enum => ToEnum(node, type),
            TemplateValueKind.Vector2 => ToVector2(Numbers(node, 2, 2)),
            TemplateValueKind.Vector3 => ToVector3(Numbers(node, 3, 3)),
            TemplateValueKind.Vector4 => ToVector4(Numbers(node, 4, 4)),
            TemplateValueKind.Quaternion => EulerAngles.ToQuaternion(ToVector3(Numbers(node, 3, 3))),
            TemplateValueKind.Color => ToColor(node),
            TemplateValueKind.Rect => ToRect(Numbers(node, 4, 4)),
            TemplateValueKind.SceneObject or TemplateValueKind.Component => instance.ResolveReference(node, type),
            TemplateValueKind.Asset => instance.ResolveAsset(node, type),
            TemplateValueKind.List => ToList(node, type, instance),
            _ => throw new FormatException($"a {type.Name} cannot be set from a template"),
        };
    }

    /// <summary>
    /// Both bounds are inclusive. The array has the length of the JSON list, so callers that allow
    /// a range must test it before reading the last item.
    /// </summary>
    public static float[] Numbers(JsonNode node, int least, int most)
    {
        if (node is not JsonArray array || array.Count < least || array.Count > most)
            throw new FormatException(
                least == most ? $"expected {least} numbers" : $"expected {least} to {most} numbers"
            );
        var values = new float[array.Count];
        for (var i = 0; i < values.Length; i++)
            values[i] = (float)Number(array[i] ?? throw new FormatException("expected a number, not null"));
        return values;
    }

    /// <summary>
    /// Two numbers give z = 0, so [4, 5] becomes (4, 5, 0). Convert insists on three; the short
    /// form comes from TemplateInstance.Place.
    /// </summary>
    public static Vector3 ToVector3(float[] v) => new(v[0], v[1], v.Length > 2 ? v[2] : 0f);

    private static Vector2 ToVector2(float[] v) => new(v[0], v[1]);

    private static Vector4 ToVector4(float[] v) => new(v[0], v[1], v[2], v[3]);

    private static Rect ToRect(float[] v) => new(v[0], v[1], v[2], v[3]);

    private static JsonValue Scalar(JsonNode node) =>
        node as JsonValue ?? throw new FormatException("expected a single value");

    /// <summary>
    /// Does not parse text: 5 is accepted, the quoted "5" is not.
    /// </summary>
    private static double Number(JsonNode node) =>
        Scalar(node).GetValueKind() == JsonValueKind.Number
            ? node.GetValue<double>()
            : throw new FormatException("expected a number");

    /// <summary>
    /// Accepts 3 and 3.0 but not 2.5, and the result is boxed as the member's own integer type.
    /// </summary>
    private static object ToInteger(JsonNode node, Type type)
    {
        var value = Number(node);
        if (Math.Floor(value) != value)
            throw new FormatException($"expected a whole number, not {value}");
        try
        {
            // The cast to decimal is inside the try because it can overflow as well: 300 for a
            // byte fails in ChangeType, 1e30 already in the cast.
            return System.Convert.ChangeType((decimal)value, type);
        }
        catch (OverflowException)
        {
            throw new FormatException($"{value} does not fit a {type.Name}");
        }
    }

    /// <summary>
    /// Numbers and booleans are accepted too and become their JSON text: 5 gives "5" and true gives
    /// "true".
    /// </summary>
    private static string ToText(JsonNode node)
    {
        var value = Scalar(node);
        return value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
    }

    /// <summary>
    /// Length counts UTF-16 units, so an emoji stored as a surrogate pair is refused.
    /// </summary>
    private static char ToCharacter(JsonNode node)
    {
        var value = Scalar(node);
        return value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: 1 } text
            ? text[0]
            : throw new FormatException("expected a string of one character");
    }

    private static object ToEnum(JsonNode node, Type type)
    {
        var value = Scalar(node);
        if (value.GetValueKind() != JsonValueKind.String)
            throw new FormatException($"expected a name of {type.Name}");
        var name = value.GetValue<string>();
        // Comparing with the declared names first keeps out what Enum.Parse would also take, such
        // as "1" or "A, B". Case must match.
        foreach (var known in Enum.GetNames(type))
            if (known == name)
                return Enum.Parse(type, name);
        throw new FormatException($"{name} is not a {type.Name}");
    }

    private static Color ToColor(JsonNode node)
    {
        if (node is JsonArray)
        {
            // Three numbers mean opaque: [1, 0, 0] gets alpha 1.
            var v = Numbers(node, 3, 4);
            return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
        }
        return
            Scalar(node).GetValueKind() == JsonValueKind.String
            && Color.TryParseHex(node.GetValue<string>(), out var color)
            ? color
            : throw new FormatException("expected \"#rrggbb\", \"#rrggbbaa\" or 3 or 4 numbers");
    }

    /// <summary>
    /// Reached only for kind List, so the element type is never null. An element of the wrong kind
    /// throws and the whole member stays unset, while an asset that isn't found leaves a null in
    /// its place and the later positions hold.
    /// </summary>
    private static object ToList(JsonNode node, Type type, TemplateInstance instance)
    {
        if (node is not JsonArray array)
            throw new FormatException("expected a list");
        var element = TemplateMember.ElementTypeOf(type)!;
        // An array can't grow, so it is created at full length and filled by index; a List starts
        // empty and must be filled with Add.
        IList list = type.IsArray ? Array.CreateInstance(element, array.Count) : (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < array.Count; i++)
        {
            var value = Convert(array[i], element, instance);
            if (type.IsArray)
                list[i] = value;
            else
                list.Add(value);
        }
        return list;
    }
}
