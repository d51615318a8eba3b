/*
 * Pins the byte layout of the wire format against literal hex, from the outside in: packages with
 * a four-byte header, the messages inside them, and the varints and zigzag values those use.
 * Encoding and decoding are checked separately, so an error made the same way on both sides still
 * shows. Other tests cover reassembly across reads, the size limits, the send buffer pool and the
 * record of pending requests that gives a response its route.
 */
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;
using static Morwen.Tests.Shell.Net.WireBytes;

namespace Morwen.Tests.Shell.Net;

public sealed class FramingTests
{
    /// <summary>
    /// With both schemas empty no route has a description, so bodies travel as plain JSON text or
    /// raw bytes.
    /// </summary>
    private static MessageProtocol Codec(Dictionary<string, int>? dict = null) =>
        new(dict ?? [], ProtoSchema.Empty, ProtoSchema.Empty);

    private static byte[] Package(PackageType type, byte[] body, int size)
    {
        // The returned buffer can be longer than the package, so only the reported length is
        // compared.
        var data = PackageProtocol.encode(type, body, size, out var length);
        return data[..length];
    }

    [Fact]
    public void Heartbeat_and_handshake_ack_are_bare_headers()
    {
        Assert.Equal(Hex("03 00 00 00"), PackageProtocol.encode(PackageType.PKG_HEARTBEAT));
        Assert.Equal(Hex("02 00 00 00"), Package(PackageType.PKG_HANDSHAKE_ACK, [], 0));
    }

    [Fact]
    public void A_notification_to_an_uncompressed_route_carries_no_id_and_the_json_text()
    {
        var message = Codec().encode("a.b", 0, []);
        // After the type byte come three length bytes, high byte first, here 7. The message is
        // flag 02, route length 3, "a.b" and "{}"; id 0 marks a notification and is not written.
        Assert.Equal(Hex("04 00 00 07 02 03 61 2E 62 7B 7D"), Package(PackageType.PKG_DATA, message, message.Length));
    }

    [Fact]
    public void A_byte_request_to_a_compressed_route_carries_its_id_and_code_and_the_bytes_untouched()
    {
        var codec = Codec(new() { ["r"] = 0x0102 });
        var message = codec.encode("r", 100, [0xAA], out var size);
        // In flag 01 the low bit says the route is a code. Then come id 100 as 64, the code 0x0102
        // high byte first, and the body.
        Assert.Equal(Hex("04 00 00 05 01 64 01 02 AA"), Package(PackageType.PKG_DATA, message, size));
        Assert.Equal(1, codec.PendingRequests);
    }

    [Fact]
    public void Packages_are_handed_on_in_stream_order_across_reads_and_an_empty_body_completes_with_its_header()
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        var seen = new List<string>();
        // Show turns the bytes into text inside the callback, so the record does not depend on the
        // buffer staying unchanged afterwards.
        var transporter = new Transporter(socket, (buffer, size) => seen.Add(Show(buffer.AsSpan(0, size))), _ => { });
        // Two packages in one read, the second's header cut after two bytes; then its rest and a bare heartbeat
        // header that ends the read.
        transporter.processBytes(Hex("04 00 00 01 AA 04 00"), 0, 7);
        transporter.processBytes(Hex("00 02 BB CC 03 00 00 00"), 0, 8);
        Assert.Equal(["04000001AA", "04000002BBCC", "03000000"], seen);
        // Back to waiting for a header, so the next read starts a new package.
        Assert.Equal(TransportState.readHead, transporter.State);
    }

    /// <summary>
    /// For example 300 is 2 * 128 + 44: the low group 44 goes first with the continuation bit set,
    /// AC, followed by 02.
    /// </summary>
    [Theory]
    [InlineData(0u, "00")]
    [InlineData(100u, "64")]
    [InlineData(127u, "7F")]
    [InlineData(128u, "80 01")]
    [InlineData(300u, "AC 02")]
    [InlineData(uint.MaxValue, "FF FF FF FF 0F")]
    public void Varints_take_seven_bits_a_byte_low_group_first(uint value, string hex)
    {
        var buffer = new byte[Varint.MaxLength];
        var length = Varint.Write(buffer, value);
        Assert.Equal(Hex(hex), buffer[..length]);
        var position = 0;
        Assert.Equal(value, Varint.Read(Hex(hex), ref position));
        Assert.Equal(length, position);
    }

    /// <summary>
    /// The first value sets bit 32 in its fifth byte, the second runs on to a sixth byte, and the
    /// last two end before a final byte.
    /// </summary>
    [Theory]
    [InlineData("FF FF FF FF 1F")]
    [InlineData("FF FF FF FF 8F 01")]
    [InlineData("80 80")]
    [InlineData("")]
    public void Varints_wider_than_32_bits_or_cut_short_are_refused(string hex)
    {
        var position = 0;
        Assert.Throws<WireFormatException>(() => Varint.Read(Hex(hex), ref position));
    }

    /// <summary>
    /// The extremes fill the unsigned range exactly: int.MinValue gives 2 * 2147483648 - 1 =
    /// 4294967295.
    /// </summary>
    [Theory]
    [InlineData(0, 0u)]
    [InlineData(-1, 1u)]
    [InlineData(1, 2u)]
    [InlineData(-2, 3u)]
    [InlineData(int.MaxValue, 4294967294u)]
    [InlineData(int.MinValue, 4294967295u)]
    public void Zigzag_maps_n_to_2n_and_negatives_to_minus_2n_minus_1(int value, uint coded)
    {
        Assert.Equal(coded, Varint.ZigZag(value));
        Assert.Equal(value, Varint.UnZigZag(coded));
    }

    [Fact]
    public void A_five_byte_id_on_the_longest_route_fits_the_cached_header()
    {
        var route = new string('r', MessageHeader.MSG_Route_Limit);
        var message = Codec().encode(route, uint.MaxValue, [0x01], out var size);
        // Flag, five-byte id, route length, route and one body byte: the largest header there is,
        // 262 bytes, plus the body.
        Assert.Equal(1 + 5 + 1 + 255 + 1, size);
        Assert.Equal(Hex("00 FF FF FF FF 0F FF 72"), message[..8]);
        Assert.Equal(0x01, message[size - 1]);
    }

    [Fact]
    public void Long_routes_and_messages_beyond_a_package_fail_and_record_no_request()
    {
        var codec = Codec();
        // One more than a single length byte can state.
        var route = new string('r', 256);
        Assert.Throws<WireFormatException>(() => codec.encode(route, 100, []));
        Assert.Throws<WireFormatException>(() => codec.encode(route, 100, [], out _));
        // A notification's header on a three-byte route: flag, length byte, route.
        var body = new byte[MessageProtocol.MaxMessageLength - 5];
        codec.encode("a.b", 0, body, out var size);
        Assert.Equal(MessageProtocol.MaxMessageLength, size);
        Assert.Throws<WireFormatException>(() => codec.encode("a.b", 101, new byte[body.Length + 1], out _));
        var text = new JsonObject { ["t"] = new string('x', MessageProtocol.MaxMessageLength) };
        Assert.Throws<WireFormatException>(() => codec.encode("a.b", 102, text));
        // Ids 100, 101 and 102 all failed to encode; had one been recorded, it would wait for an
        // answer to a request never sent.
        Assert.Equal(0, codec.PendingRequests);
    }

    [Fact]
    public void Send_buffers_come_from_the_pool_their_body_size_names_and_go_back_to_it()
    {
        var small = PackageProtocol.OnMakeData(PackageProtocol.SmallBodyLimit);
        var large = PackageProtocol.OnMakeData(PackageProtocol.SmallBodyLimit + 1);
        Assert.Equal(PackageProtocol.SmallBufferSize, small.Length);
        Assert.Equal(PackageProtocol.LargeBufferSize, large.Length);
        // The pool is static and may hold buffers from elsewhere; emptying it means the next
        // buffer taken must be the one just returned.
        while (PackageProtocol.PackageMsg.TryDequeue(out _)) { }
        PackageProtocol.OnEnqueueData(small);
        Assert.Same(small, PackageProtocol.OnMakeData(1));
        // A heartbeat is a four-byte array, not a pool-sized buffer, so returning it must not put
        // it where a send would pick it up.
        PackageProtocol.OnEnqueueData(PackageProtocol.encode(PackageType.PKG_HEARTBEAT));
        Assert.True(PackageProtocol.PackageMsg.IsEmpty);
    }

    [Fact]
    public void Pushes_and_answered_responses_are_decoded_and_every_other_message_dropped()
    {
        var codec = Codec(new() { ["on.chat"] = 7 });
        // Records id 300 against chat.send, which the response further down needs to find its
        // route.
        codec.encode("chat.send", 300, []);
        // Offset 2 and length 5 leave out the leading FF FF, so decoding must respect the offset.
        var push = codec.decode(Hex("FF FF 07 00 07 CA FE"), 2, 5)!;
        Assert.Equal(("on.chat", MessageType.MSG_PUSH, 0u), (push.route, push.type, push.id));
        Assert.Equal(Hex("CA FE"), push.msgByts);
        Assert.Null(push.jsonObj);
        var named = codec.decode(Hex("06 02 61 62 01"), 0, 5)!;
        Assert.Equal("ab", named.route);
        Assert.Equal(Hex("01"), named.msgByts);
        // A response takes its route from the request, once.
        var response = Hex("04 AC 02 7B 7D");
        Assert.Equal("chat.send", codec.decode(response, 0, response.Length)!.route);
        Assert.Null(codec.decode(response, 0, response.Length));
        // Dropped without an error: a response to id 0, which no request used, then a request,
        // which a client does not receive, then a flag with an unknown type.
        Assert.Null(codec.decode(Hex("04 00"), 0, 2));
        Assert.Null(codec.decode(Hex("00 64 02 61 62"), 0, 5));
        Assert.Null(codec.decode(Hex("0E"), 0, 1));
    }

    /// <summary>
    /// In order: a code not in the dictionary, half a code, a route shorter than its length byte,
    /// an unfinished id, and no flag byte at all.
    /// </summary>
    [Theory]
    [InlineData("07 00 08")]
    [InlineData("07 00")]
    [InlineData("06 05 61")]
    [InlineData("04 80")]
    [InlineData("")]
    public void A_message_cut_short_or_naming_an_unknown_route_code_fails_the_receive(string hex)
    {
        var codec = Codec(new() { ["on.chat"] = 7 });
        var bytes = Hex(hex);
        Assert.Throws<WireFormatException>(() => codec.decode(bytes, 0, bytes.Length));
    }
}
