namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// The message frame inside a data package: flag byte (bits 1-3 type, bit 0 route compressed), request id for
/// requests and responses, then for requests, notifications and pushes a 2-byte route code or a length byte and
/// the UTF-8 route. The body is the rest. Client and server both frame through here.
/// </summary>
public static class MessageHeader
{
    public const int MSG_Route_Limit = 255;
    public const int MSG_Route_Mask = 1;
    public const int MSG_Type_Mask = 7;

    /// <summary>Longest header: flag, a five-byte id, the length byte and the longest route.</summary>
    public static readonly int MaxLength = LengthFor(MSG_Route_Limit);

    private const int RouteCodeLength = 2;

    /// <summary>Room for any header on a route of this many bytes: flag, a five-byte id, length byte, route.</summary>
    public static int LengthFor(int routeByteCount) => 1 + Varint.MaxLength + 1 + routeByteCount;

    public static MessageType TypeOf(byte flag) => (MessageType)((flag >> 1) & MSG_Type_Mask);

    public static bool HasId(MessageType type) => type is MessageType.MSG_REQUEST or MessageType.MSG_RESPONSE;

    public static bool HasRoute(MessageType type) =>
        type is MessageType.MSG_REQUEST or MessageType.MSG_NOTIFY or MessageType.MSG_PUSH;

    /// <summary>Writes a header and returns its length.</summary>
    /// <param name="routeCode">The route's dictionary code, or null to write the route as text.</param>
    public static int Write(Span<byte> destination, MessageType type, uint id, int? routeCode, ReadOnlySpan<byte> route)
    {
        var compressed = routeCode.HasValue && HasRoute(type);
        destination[0] = (byte)(((int)type << 1) | (compressed ? MSG_Route_Mask : 0));
        var length = 1;
        if (HasId(type))
            length += Varint.Write(destination[length..], id);
        if (!HasRoute(type))
            return length;
        if (routeCode is { } code)
        {
            destination[length++] = (byte)(code >> 8);
            destination[length++] = (byte)code;
            return length;
        }
        CheckRoute(route.Length);
        destination[length++] = (byte)route.Length;
        route.CopyTo(destination[length..]);
        return length + route.Length;
    }

    /// <summary>Fails for a route too long for its length byte.</summary>
    public static void CheckRoute(int byteCount)
    {
        if (byteCount > MSG_Route_Limit)
            throw new WireFormatException("Route is too long!");
    }

    public static uint ReadId(ReadOnlySpan<byte> message, ref int position) => Varint.Read(message, ref position);

    /// <summary>Reads a 2-byte route code.</summary>
    public static int ReadRouteCode(ReadOnlySpan<byte> message, ref int position)
    {
        if (position + RouteCodeLength > message.Length)
            throw new WireFormatException("A route code runs past the end of the message.");
        var code = (message[position] << 8) | message[position + 1];
        position += RouteCodeLength;
        return code;
    }

    /// <summary>Reads a length byte and returns the route's bytes.</summary>
    public static ReadOnlySpan<byte> ReadRouteText(ReadOnlySpan<byte> message, ref int position)
    {
        if (position >= message.Length)
            throw new WireFormatException("A message ends before its route.");
        var length = message[position++];
        if (position + length > message.Length)
            throw new WireFormatException("A route runs past the end of the message.");
        var route = message.Slice(position, length);
        position += length;
        return route;
    }

    /// <summary>Reads a route by code or as text; a code must be in the dictionary the handshake set up.</summary>
    public static string ReadRoute(
        ReadOnlySpan<byte> message,
        ref int position,
        IReadOnlyDictionary<int, string> routes
    )
    {
        if ((message[0] & MSG_Route_Mask) == 0)
            return System.Text.Encoding.UTF8.GetString(ReadRouteText(message, ref position));
        var code = ReadRouteCode(message, ref position);
        return routes.TryGetValue(code, out var route)
            ? route
            : throw new WireFormatException($"A message names the route code {code}, which the dictionary lacks.");
    }
}
