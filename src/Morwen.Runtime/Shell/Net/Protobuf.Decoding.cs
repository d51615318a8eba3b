/*
 * Turns a body into a JsonObject by walking it key by key under a description. ReadMessage finds
 * the field by tag, ReadValue reads one value and ReadRepeated gathers lists; a nested message
 * leads back to ReadMessage one level deeper. The helpers share one position by reference and move
 * it past what they consume. Required fields are not checked here: a field missing from the body
 * is missing from the result.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Shell.Net;

public sealed partial class Protobuf
{
    private static JsonObject ReadMessage(ProtoMessage description, ReadOnlySpan<byte> body, string route, int depth)
    {
        // Descriptions can refer to themselves through top-level types, so the body decides how
        // deep the recursion goes; this limit keeps it from exhausting the stack.
        if (depth > ProtoSchema.MaxDepth)
            throw new WireFormatException($"A message for {route} nests too deeply.");
        var msg = new JsonObject();
        var position = 0;
        while (position < body.Length)
        {
            var key = Varint.Read(body, ref position);
            // A key of 26 splits into tag 3 (26 >> 3) and wire type 2 (26 & 7).
            var tag = (int)(key >> 3);
            var wireType = (int)(key & 7);
            var field = description.FieldTagged(tag);
            // A known tag with another wire type counts as unknown, since its value could not be
            // read as described.
            if (field is null || field.WireType != wireType)
            {
                if (wireType == ProtoField.LengthWire)
                {
                    // An unknown length-delimited field is passed over whole.
                    Slice(body, ref position, Length(body, ref position));
                    continue;
                }
                // Without a length the rest cannot be found again: keep what was read.
                Log.Warning($"A message for {route} holds the unknown field tag {tag}; its rest is not read.");
                break;
            }
            // A single field that occurs twice keeps its last value, while a repeated one adds to
            // its list.
            if (field.Option != ProtoOption.Repeated)
                msg[field.Name] = ReadValue(field, body, ref position, route, depth);
            else
                ReadRepeated(msg, field, body, ref position, route, depth);
        }
        return msg;
    }

    private static void ReadRepeated(
        JsonObject msg,
        ProtoField field,
        ReadOnlySpan<byte> body,
        ref int position,
        string route,
        int depth
    )
    {
        // Strings and messages arrive one element per key, so later keys must extend the list that
        // the first one made.
        if (msg[field.Name] is not JsonArray list)
        {
            list = [];
            msg[field.Name] = list;
        }
        if (!field.IsPacked)
        {
            list.Add(ReadValue(field, body, ref position, route, depth));
            return;
        }
        var count = Varint.Read(body, ref position);
        // Checked before the loop so that a huge count fails at once: with 20 bytes left, a float
        // list may count at most 5.
        if (count > (uint)((body.Length - position) / field.SmallestValue))
            throw new WireFormatException($"A list in a message for {route} counts more values than it holds.");
        for (var index = 0u; index < count; index++)
            list.Add(ReadValue(field, body, ref position, route, depth));
    }

    private static JsonNode ReadValue(
        ProtoField field,
        ReadOnlySpan<byte> body,
        ref int position,
        string route,
        int depth
    )
    {
        switch (field.Kind)
        {
            case ProtoFieldKind.UInt32:
                return JsonValue.Create(Varint.Read(body, ref position));
            case ProtoFieldKind.SInt32:
            case ProtoFieldKind.Int32:
                // Zigzag keeps small negative numbers short: 1 reads as -1, 2 as 1.
                return JsonValue.Create(Varint.UnZigZag(Varint.Read(body, ref position)));
            case ProtoFieldKind.Float:
                return JsonValue.Create(
                    BinaryPrimitives.ReadSingleLittleEndian(Slice(body, ref position, sizeof(float)))
                );
            case ProtoFieldKind.Double:
                return JsonValue.Create(
                    BinaryPrimitives.ReadDoubleLittleEndian(Slice(body, ref position, sizeof(double)))
                );
            case ProtoFieldKind.String:
                // Length runs before Slice's body and moves the shared position past the prefix,
                // so the slice starts at the text itself.
                return JsonValue.Create(Encoding.UTF8.GetString(Slice(body, ref position, Length(body, ref position))));
            case ProtoFieldKind.Message:
                var inner = Slice(body, ref position, Length(body, ref position));
                // The nested read sees only its own slice, so it cannot run into the outer fields,
                // and the outer position is already past it.
                return ReadMessage(field.RequireNested(), inner, route, depth + 1);
            default:
                throw Unsupported(field);
        }
    }

    private static int Length(ReadOnlySpan<byte> body, ref int position)
    {
        var length = Varint.Read(body, ref position);
        // Compared unsigned and before the cast, so a length above int.MaxValue is refused instead
        // of turning negative.
        return length <= (uint)(body.Length - position)
            ? (int)length
            : throw new WireFormatException("A length in a message runs past its end.");
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> body, ref int position, int count)
    {
        if (count > body.Length - position)
            throw new WireFormatException("A value in a message runs past its end.");
        var slice = body.Slice(position, count);
        position += count;
        return slice;
    }
}
