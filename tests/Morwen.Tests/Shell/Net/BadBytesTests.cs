/*
 * Feeds random and mutated bytes to the message codec, the handshake parser, the package assembler
 * and finally a live connection. One server description is shared by the codec and the handshake
 * reply, so the same hero push is valid in both settings and serves as the seed for mutations. The
 * first test proves the seeds sound; the others let a sample pass if it decodes or raises the wire
 * error, and the last requires the connection to end with a single report.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Harness;
using static Morwen.Tests.Shell.Net.WireBytes;

namespace Morwen.Tests.Shell.Net;

/// <summary>Random and mutated input ends in the codecs' one error, never another exception.</summary>
public sealed class BadBytesTests : IDisposable
{
    private const string Server = """
        {
          "on.hero": {
            "name": { "option": "required", "type": "string", "tag": 1 },
            "pos": { "option": "optional", "type": "Point", "tag": 2 },
            "scores": { "option": "repeated", "type": "float", "tag": 3 },
            "items": { "option": "repeated", "type": "Point", "tag": 4 },
            "hp": { "option": "optional", "type": "sInt32", "tag": 5 }
          },
          "message Point": { "x": { "option": "optional", "type": "double", "tag": 1 } }
        }
        """;

    /// <summary>A push on code 1 whose body sets every field of the description.</summary>
    private static readonly byte[] HeroPush = Hex(
        "07 00 01 0A 02 61 62 12 09 09 000000000000F03F 1D 02 0000803F 00000040 22 00 28 03"
    );

    /// <summary>
    /// The dictionary gives on.hero code 1, the code HeroPush carries, so a client that has read
    /// this reply can decode that push.
    /// </summary>
    private static readonly byte[] Reply = Encoding.UTF8.GetBytes(
        """{"code":200,"sys":{"heartbeat":3,"dict":{"on.hero":1},"protos":{"server":"""
            + Server
            + ""","client":{}}},"user":{}}"""
    );

    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The length range starts at 0, so empty input is among the samples.
    /// </summary>
    private static readonly Gen<byte[]> Random = Gen.Byte.Array[0, 200];

    /// <summary>
    /// Only the last argument, which decoding reads for pushes, holds a description; nothing here
    /// encodes, so the other schema stays empty.
    /// </summary>
    private static MessageProtocol Codec()
    {
        var schema = new ProtoSchema(JsonNode.Parse(Server)!.AsObject());
        return new MessageProtocol(new() { ["on.hero"] = 1 }, ProtoSchema.Empty, schema);
    }

    /// <summary>
    /// Success and the wire error both pass; any other exception escapes and fails the sample.
    /// </summary>
    private static void OnlyWireErrors(Action action)
    {
        try
        {
            action();
        }
        catch (WireFormatException) { }
    }

    [Fact]
    public void The_intact_push_decodes_so_mutations_start_from_sound_bytes()
    {
        var hero = Codec().decode(HeroPush, 0, HeroPush.Length)!;
        // Traced from the bytes: 22 00 is a Point of length zero, hence the empty object in items,
        // and 28 03 is hp, where 3 un-zigzags to -2.
        Assert.Equal("""{"name":"ab","pos":{"x":1},"scores":[1,2],"items":[{}],"hp":-2}""", hero.rawString);
        Assert.Equal(3000, HandshakeReply.Parse(Reply).HeartbeatInterval);
        // Random floats include NaN, which must still have a text form.
        var nan = Hex("07 00 01 0A 00 1D 01 0000C07F");
        Assert.Equal("""{"name":"","scores":["NaN"]}""", Codec().decode(nan, 0, nan.Length)!.rawString);
    }

    [Fact]
    public void Random_and_mutated_messages_decode_or_fail_with_the_wire_error()
    {
        var codec = Codec();
        Gen.OneOf(Random, MutatedBytes.Of(HeroPush))
            .Sample(bytes => OnlyWireErrors(() => codec.decode(bytes, 0, bytes.Length)), iter: 3000);
    }

    [Fact]
    public void Random_and_mutated_handshake_replies_are_read_or_refused_with_the_wire_error() =>
        Gen.OneOf(Random, MutatedBytes.Of(Reply))
            .Sample(bytes => OnlyWireErrors(() => HandshakeReply.Parse(bytes)), iter: 3000);

    [Fact]
    public void Random_package_streams_are_assembled_or_refused_with_the_wire_error()
    {
        // No request is ever encoded on this codec, so it has no pending id for a random response
        // to match.
        var codec = Codec();
        Gen.Byte.Array[0, 300]
            .Array[1, 5]
            .Sample(
                reads =>
                {
                    // Never connected: the test hands bytes to processBytes directly, and the
                    // socket only satisfies the constructor.
                    using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    var transporter = new Transporter(
                        socket,
                        (buffer, size) => codec.decode(buffer, PackageProtocol.HeadLength, size - 4),
                        _ => { }
                    );
                    OnlyWireErrors(() =>
                    {
                        // One transporter takes the whole series because a package may be split
                        // between reads; the first wire error abandons the rest.
                        foreach (var read in reads)
                            transporter.processBytes(read, 0, read.Length);
                    });
                },
                iter: 1000
            );
    }

    [Fact]
    public void Garbage_after_the_handshake_ends_the_connection_once_and_quietly()
    {
        // The whole package is mutated, so damage can hit its type and length bytes as well as the
        // message.
        Gen.OneOf(Random, MutatedBytes.Of(WirePeer.Package(PackageType.PKG_DATA, HeroPush)))
            .Sample(
                bytes =>
                {
                    using var peer = new WirePeer();
                    var owner = new RecordingOwner();
                    var protocol = new Protocol(owner, peer.Client, new SteppedFrameTimes());
                    // The order matters: the client sends its handshake, gets the reply and
                    // answers it, and only after "connected" does the garbage arrive as ordinary
                    // traffic.
                    protocol.start(null, null);
                    peer.ReadHandshake();
                    peer.Write(WirePeer.Package(PackageType.PKG_HANDSHAKE, Reply));
                    peer.ReadPackage();
                    Assert.Equal("connected", owner.Next());
                    peer.Write(bytes);
                    // Bytes that happen to be valid, or that leave a package half read, would not
                    // end the connection by themselves; hanging up makes sure it ends.
                    peer.HangUp();
                    string said;
                    // Mutated pushes may still decode and be delivered, so messages are skipped
                    // until the first other report.
                    while ((said = owner.Next()).StartsWith("message")) { }
                    Assert.Contains(said, new[] { "disconnect", "kick" });
                    protocol.close();
                    Assert.Equal(0, owner.LateCalls);
                },
                iter: 40
            );
    }
}
