using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

public sealed partial class Protocol
{
    private const int AcceptedCode = 200;

    /// <summary>Longest heartbeat interval taken, in seconds; longer ones would overflow the millisecond count.</summary>
    private const int MaxHeartbeatSeconds = 86400;

    private const string HandshakeError = "Handshake error! Please check your handshake config.";

    /// <summary>The package handler, on the receive thread; a failure ends the connection.</summary>
    internal void processMessage(byte[] bytes, int size)
    {
        if (State == ProtocolState.closed || Volatile.Read(ref ended) != 0)
            return;
        var package = PackageProtocol.decode(bytes, size);
        switch (package.type)
        {
            case PackageType.PKG_HANDSHAKE when State == ProtocolState.handshaking:
                PackageProtocol.decode(package, bytes, size);
                processHandshakeData(package.body!);
                break;
            case PackageType.PKG_HEARTBEAT when State == ProtocolState.working:
                _heartBeatService?.resetTimeout();
                break;
            case PackageType.PKG_DATA when State == ProtocolState.working:
                var message = _messageProtocol!.decode(bytes, PackageProtocol.HeadLength, package.length);
                if (message is not null && State != ProtocolState.closed)
                    _connection.processMessage(this, message);
                break;
            case PackageType.PKG_KICK:
                OnKick();
                break;
        }
    }

    private void processHandshakeData(byte[] body)
    {
        var reply = ParseReply(body);
        if (reply["sys"] is not JsonObject sys)
            throw new WireFormatException(HandshakeError);
        var dict = ReadDictionary(sys["dict"]);
        var protos = sys["protos"] as JsonObject;
        var server = new ProtoSchema(protos?["server"] as JsonObject);
        var client = new ProtoSchema(protos?["client"] as JsonObject);
        var seconds = sys["heartbeat"] is null ? 0 : ReadHeartbeat(sys["heartbeat"]);
        _messageProtocol = new MessageProtocol(dict, client, server);
        var heartBeat = new HeartBeatService((int)(seconds * 1000), this, frameTimes);
        heartBeat.start();
        _heartBeatService = heartBeat;
        _handshake.ack();
        if (
            Interlocked.CompareExchange(ref _state, (int)ProtocolState.working, (int)ProtocolState.handshaking)
            != (int)ProtocolState.handshaking
        )
            return;
        _handshake.invokeCallback(reply["user"] as JsonObject ?? []);
        if (State == ProtocolState.working)
            _connection._onConnectSucceed(this);
    }

    private static JsonObject ParseReply(byte[] body)
    {
        JsonObject? reply;
        try
        {
            reply = JsonNode.Parse(body) as JsonObject;
        }
        catch (JsonException)
        {
            throw new WireFormatException(HandshakeError);
        }
        if (
            reply is null
            || !reply.ContainsKey("sys")
            || !JsonValues.TryGetInteger(reply["code"], out var code)
            || code != AcceptedCode
        )
            throw new WireFormatException(HandshakeError);
        return reply;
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
