namespace Morwen.Runtime.Shell.Net;

public sealed partial class MessageProtocol
{
    /// <summary>
    /// A push or the response to a known request; null for any other message, which is dropped. Fails on a
    /// message cut short, a route code the dictionary lacks, or a body that breaks its description.
    /// </summary>
    public Message? decode(byte[] buffer, int start, int size)
    {
        var message = new ReadOnlySpan<byte>(buffer, start, size);
        if (message.IsEmpty)
            throw new WireFormatException("A data package holds no message.");
        var type = MessageHeader.TypeOf(message[0]);
        var position = 1;
        string route;
        uint id = 0;
        switch (type)
        {
            case MessageType.MSG_PUSH:
                route = MessageHeader.ReadRoute(message, ref position, abbrs);
                break;
            case MessageType.MSG_RESPONSE:
                id = MessageHeader.ReadId(message, ref position);
                if (id == 0 || !TakeRequest(id, out route))
                    return null;
                break;
            default:
                return null;
        }
        var body = message[position..];
        if (protobuf.DecodeProtos.Find(route) is null)
            return new Message(id, route, body.ToArray(), null, type, null);
        var decoded = protobuf.decode(route, body);
        return new Message(id, route, null, JsonValues.ToText(decoded), type, decoded);
    }

    private bool TakeRequest(uint id, out string route)
    {
        lock (reqGate)
            return reqMap.Remove(id, out route!);
    }
}
