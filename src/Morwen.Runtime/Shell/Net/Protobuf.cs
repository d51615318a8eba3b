using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// The protocol's own binary encoding of JSON objects, driven by the message descriptions the server sends
/// in the handshake: one set for what this side encodes, one for what it decodes.
/// </summary>
public sealed partial class Protobuf(ProtoSchema encodeProtos, ProtoSchema decodeProtos)
{
    public ProtoSchema EncodeProtos { get; } = encodeProtos;

    public ProtoSchema DecodeProtos { get; } = decodeProtos;

    /// <summary>Encodes the object by the route's description; fails when it has none or the object breaks it.</summary>
    public byte[] encode(string route, JsonObject msg)
    {
        var description =
            EncodeProtos.Find(route) ?? throw new WireFormatException($"Route {route} has no description.");
        if (!Satisfies(description, msg))
            throw new WireFormatException($"The message for {route} lacks what its description requires.");
        var writer = new ProtoWriter();
        WriteMessage(writer, description, msg);
        return writer.Written.ToArray();
    }

    /// <summary>Decodes a body by the route's description; fails on bytes that break it.</summary>
    public JsonObject decode(string route, ReadOnlySpan<byte> body)
    {
        var description =
            DecodeProtos.Find(route) ?? throw new WireFormatException($"Route {route} has no description.");
        return ReadMessage(description, body, route, 0);
    }

    /// <summary>Required fields are present; present nested messages, single or listed, pass in turn.</summary>
    private static bool Satisfies(ProtoMessage description, JsonObject msg)
    {
        foreach (var field in description.Fields)
        {
            var value = msg[field.Name];
            if (value is null)
            {
                if (field.Option == ProtoOption.Required)
                    return false;
                continue;
            }
            if (field.Kind != ProtoFieldKind.Message)
                continue;
            var nested = field.Nested;
            if (field.Option == ProtoOption.Optional && !SatisfiesNested(nested, value))
                return false;
            if (field.Option == ProtoOption.Repeated)
            {
                if (value is not JsonArray list)
                    return false;
                foreach (var element in list)
                    if (!SatisfiesNested(nested, element))
                        return false;
            }
        }
        return true;
    }

    private static bool SatisfiesNested(ProtoMessage? nested, JsonNode? value) =>
        nested is not null && value is JsonObject inner && Satisfies(nested, inner);
}
