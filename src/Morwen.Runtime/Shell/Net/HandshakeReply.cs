using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// What the server's handshake reply sets up: route dictionary, message descriptions for each direction,
/// heartbeat interval and the server's user object. Read whole; anything malformed refuses the handshake.
/// </summary>
public sealed class HandshakeReply
{
    private const int AcceptedCode = 200;

    /// <summary>Longest heartbeat interval taken, in seconds; longer ones would overflow the millisecond count.</summary>
    private const int MaxHeartbeatSeconds = 86400;

    private const int MillisecondsPerSecond = 1000;

    public const string HandshakeError = "Handshake error! Please check your handshake config.";

    private HandshakeReply(
        Dictionary<string, int> dict,
        ProtoSchema server,
        ProtoSchema client,
        int heartbeat,
        JsonObject user
    )
    {
        Dict = dict;
        Server = server;
        Client = client;
        HeartbeatInterval = heartbeat;
        User = user;
    }

    /// <summary>Route text to its 16-bit code.</summary>
    public Dictionary<string, int> Dict { get; }

    /// <summary>Descriptions of what the server sends.</summary>
    public ProtoSchema Server { get; }

    /// <summary>Descriptions of what the client sends.</summary>
    public ProtoSchema Client { get; }

    /// <summary>Milliseconds; 0 when the server gave none.</summary>
    public int HeartbeatInterval { get; }

    public JsonObject User { get; }

    /// <summary>Reads the UTF-8 JSON body of a handshake reply, which must hold "code" 200 and "sys".</summary>
    public static HandshakeReply Parse(byte[] body)
    {
        var reply = JsonValues.ParseObject(body, HandshakeError);
        if (
            reply?["sys"] is not JsonObject sys
            || !JsonValues.TryGetInteger(reply["code"], out var code)
            || code != AcceptedCode
        )
            throw new WireFormatException(HandshakeError);
        var protos = sys["protos"] as JsonObject;
        return new HandshakeReply(
            ReadDictionary(sys["dict"]),
            new ProtoSchema(protos?["server"] as JsonObject),
            new ProtoSchema(protos?["client"] as JsonObject),
            sys["heartbeat"] is null ? 0 : (int)(ReadHeartbeat(sys["heartbeat"]) * MillisecondsPerSecond),
            reply["user"] as JsonObject ?? []
        );
    }

    private static Dictionary<string, int> ReadDictionary(JsonNode? node)
    {
        var dict = new Dictionary<string, int>(StringComparer.Ordinal);
        if (node is null)
            return dict;
        if (node is not JsonObject entries)
            throw new WireFormatException("The handshake's route dictionary is not an object.");
        foreach (var (route, value) in entries)
        {
            if (!JsonValues.TryGetInteger(value, out var code) || code < 0 || code > ushort.MaxValue)
                throw new WireFormatException($"The route {route} has no 16-bit code.");
            dict[route] = (int)code;
        }
        return dict;
    }

    private static double ReadHeartbeat(JsonNode? node) =>
        JsonValues.TryGetDouble(node, out var seconds) && seconds >= 0 && seconds <= MaxHeartbeatSeconds
            ? seconds
            : throw new WireFormatException("The handshake's heartbeat is not a number of seconds.");
}
