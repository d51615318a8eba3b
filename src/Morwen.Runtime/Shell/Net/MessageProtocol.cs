using System.Text;
using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// Messages of one handshake: route compression by the server's dictionary, bodies by its descriptions, and the
/// routes of requests still waiting for their responses. Encoding runs on one sending thread; decoding on the
/// receive thread.
/// </summary>
public sealed partial class MessageProtocol
{
    /// <summary>The longest message a package can carry.</summary>
    public const int MaxMessageLength = PackageProtocol.MaxBodyLength;

    /// <summary>Output of byte-body messages, copied into a package at once, so one array serves all of them.</summary>
    private readonly byte[] MsgBytes = new byte[PackageProtocol.LargeBufferSize];

    private readonly Dictionary<string, int> dict;
    private readonly Dictionary<int, string> abbrs = [];
    private readonly Dictionary<string, NetMsgSize> route_size = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, string> reqMap = [];

    /// <summary>Guards <see cref="reqMap"/>: written by the sender, read and pruned by the receive thread.</summary>
    private readonly Lock reqGate = new();

    private readonly Protobuf protobuf;

    /// <param name="dict">Route text to its 16-bit code.</param>
    /// <param name="encodeProtos">Descriptions of what this side sends.</param>
    /// <param name="decodeProtos">Descriptions of what this side receives.</param>
    public MessageProtocol(Dictionary<string, int> dict, ProtoSchema encodeProtos, ProtoSchema decodeProtos)
    {
        this.dict = new Dictionary<string, int>(dict, StringComparer.Ordinal);
        foreach (var (route, code) in dict)
            abbrs[code] = route;
        protobuf = new Protobuf(encodeProtos, decodeProtos);
    }

    /// <summary>Requests sent and not yet answered.</summary>
    public int PendingRequests
    {
        get
        {
            lock (reqGate)
                return reqMap.Count;
        }
    }

    /// <summary>
    /// A request (id not 0) or notification with a JSON body: encoded by the route's description when it has
    /// one, else as JSON text. Fails, recording nothing, for a long route, a body its description refuses, or a
    /// message too long for a package.
    /// </summary>
    public byte[] encode(string route, uint id, JsonObject msg)
    {
        var routeBytes = Encoding.UTF8.GetBytes(route);
        MessageHeader.CheckRoute(routeBytes.Length);
        Span<byte> header = stackalloc byte[MessageHeader.MaxLength];
        var headerLength = WriteHeader(header, route, id, routeBytes);
        var body = protobuf.EncodeProtos.Find(route) is null
            ? Encoding.UTF8.GetBytes(JsonValues.ToText(msg))
            : protobuf.encode(route, msg);
        CheckLength(headerLength + body.Length);
        var result = new byte[headerLength + body.Length];
        header[..headerLength].CopyTo(result);
        body.CopyTo(result.AsSpan(headerLength));
        Remember(route, id);
        return result;
    }

    /// <summary>
    /// A request or notification whose body is sent as given, never encoded, even on a described route. The
    /// result is the shared output array; <paramref name="size"/> is the message length in it.
    /// </summary>
    public byte[] encode(string route, uint id, byte[] msg, out int size)
    {
        if (!route_size.TryGetValue(route, out var cached))
        {
            var routeBytes = Encoding.UTF8.GetBytes(route);
            MessageHeader.CheckRoute(routeBytes.Length);
            cached = new NetMsgSize(new byte[MessageHeader.LengthFor(routeBytes.Length)], routeBytes);
            route_size[route] = cached;
        }
        var headerLength = WriteHeader(cached.HeadBody, route, id, cached.RouteBody);
        CheckLength(headerLength + msg.Length);
        cached.HeadBody.AsSpan(0, headerLength).CopyTo(MsgBytes);
        msg.CopyTo(MsgBytes.AsSpan(headerLength));
        size = headerLength + msg.Length;
        Remember(route, id);
        return MsgBytes;
    }

    private int WriteHeader(Span<byte> header, string route, uint id, ReadOnlySpan<byte> routeBytes)
    {
        var type = id == 0 ? MessageType.MSG_NOTIFY : MessageType.MSG_REQUEST;
        int? code = dict.TryGetValue(route, out var found) ? found : null;
        return MessageHeader.Write(header, type, id, code, routeBytes);
    }

    private static void CheckLength(int length)
    {
        if (length > MaxMessageLength)
            throw new WireFormatException("Message is too long!");
    }

    private void Remember(string route, uint id)
    {
        if (id == 0)
            return;
        lock (reqGate)
            reqMap[id] = route;
    }
}
