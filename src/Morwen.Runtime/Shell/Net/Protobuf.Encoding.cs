/*
 * Writes a JSON object into a ProtoWriter by its description. WriteMessage picks the described
 * fields and writes keys and list counts; WriteValue writes one value and returns to WriteMessage
 * for nested objects. Required fields are not checked here because encode runs Satisfies first. A
 * value of the wrong kind or range throws midway, and the partly filled writer is dropped with the
 * call.
 */
using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

public sealed partial class Protobuf
{
    /// <summary>Writes the described keys of the object in the object's own order; others are passed over.</summary>
    private static void WriteMessage(ProtoWriter writer, ProtoMessage description, JsonObject msg)
    {
        foreach (var (name, value) in msg)
        {
            var field = description.FieldNamed(name);
            // A JSON null is treated like an absent key and writes nothing.
            if (field is null || value is null)
                continue;
            if (field.Option != ProtoOption.Repeated)
            {
                writer.WriteVarint(field.Key);
                WriteValue(writer, field, value);
                continue;
            }
            // Satisfies looks inside lists of messages only, so a simple repeated field is first
            // checked for being a list here.
            if (value is not JsonArray list)
                throw new WireFormatException($"The repeated field {name} is not a list.");
            // An empty list leaves no trace in the bytes, so decoding yields no key for it, not an
            // empty list.
            if (list.Count == 0)
                continue;
            if (field.IsPacked)
            {
                // This protocol packs simple lists with an element count, not a byte length.
                writer.WriteVarint(field.Key);
                // For a uInt32 list [5, 7] with tag 2 the bytes are 16, 2, 5, 7: key, count,
                // values.
                writer.WriteVarint((uint)list.Count);
                foreach (var element in list)
                    WriteValue(writer, field, element);
                continue;
            }
            foreach (var element in list)
            {
                // Each string or message gets its own key, matching the decoder, which adds one
                // element per key to an unpacked list.
                writer.WriteVarint(field.Key);
                WriteValue(writer, field, element);
            }
        }
    }

    private static void WriteValue(ProtoWriter writer, ProtoField field, JsonNode? value)
    {
        switch (field.Kind)
        {
            case ProtoFieldKind.UInt32:
                // Integer has already checked the range, so the cast cannot wrap: -1 is refused,
                // not sent as 4294967295.
                writer.WriteVarint((uint)Integer(field, value, uint.MinValue, uint.MaxValue));
                break;
            case ProtoFieldKind.SInt32:
            case ProtoFieldKind.Int32:
                // Both signed kinds are zigzag-encoded; servers read "int32" that way too.
                writer.WriteVarint(Varint.ZigZag((int)Integer(field, value, int.MinValue, int.MaxValue)));
                break;
            case ProtoFieldKind.Float:
                // Narrowing rounds to the nearest float, so 0.1 does not come back as the same
                // double.
                writer.WriteFloat((float)Number(field, value));
                break;
            case ProtoFieldKind.Double:
                writer.WriteDouble(Number(field, value));
                break;
            case ProtoFieldKind.String:
                writer.WriteString(
                    JsonValues.TryGetString(value, out var text)
                        ? text
                        : throw new WireFormatException($"Field {field.Name} is not a string.")
                );
                break;
            case ProtoFieldKind.Message:
                // The length prefix comes before the content and varies in size itself, so the
                // nested message is written to its own buffer first and measured there.
                var nested = new ProtoWriter();
                WriteMessage(
                    nested,
                    field.RequireNested(),
                    value as JsonObject ?? throw new WireFormatException($"Field {field.Name} is not an object.")
                );
                writer.WriteLengthPrefixed(nested.Written);
                break;
            // Reached by the 64-bit integer kinds, which have no encoding.
            default:
                throw Unsupported(field);
        }
    }

    private static double Number(ProtoField field, JsonNode? value) =>
        JsonValues.TryGetDouble(value, out var number)
            ? number
            : throw new WireFormatException($"Field {field.Name} is not a number.");

    /// <summary>
    /// The bounds are long so that one check serves both the uint and the int range.
    /// </summary>
    private static long Integer(ProtoField field, JsonNode? value, long lowest, long highest) =>
        JsonValues.TryGetInteger(value, out var integer) && integer >= lowest && integer <= highest
            ? integer
            : throw new WireFormatException($"Field {field.Name} is not a whole number within {field.TypeName}.");

    private static WireFormatException Unsupported(ProtoField field) =>
        new($"Field {field.Name} has the type {field.TypeName}, which this protocol cannot carry.");
}
