using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Harness;
using static Morwen.Tests.Shell.Net.WireBytes;

namespace Morwen.Tests.Shell.Net;

public sealed class ProtocolTests : IDisposable
{
    private const string Sys = """{"heartbeat":0,"dict":{"chat.send":1,"on.chat":2}}""";

    private readonly TestGame game = TestGame.Start();
    private readonly WirePeer peer = new();
    private readonly RecordingOwner owner = new();
    private readonly SteppedFrameTimes times = new();
    private readonly Protocol protocol;
    private JsonObject? handshakeUser;

    public ProtocolTests() => protocol = new Protocol(owner, peer.Client, times);

    public void Dispose()
    {
        protocol.close();
        peer.Dispose();
        Assert.Equal(0, owner.LateCalls);
        game.Dispose();
    }

    /// <summary>Runs the handshake with the reply's bytes sent one at a time; returns the client's request.</summary>
    private JsonObject Connect(string sys = Sys)
    {
        protocol.start(new JsonObject { ["name"] = "ann" }, user => handshakeUser = user);
        var request = peer.ReadHandshake();
        Assert.False(protocol.send("chat.send", 100, new JsonObject()));
        peer.Trickle(WirePeer.HandshakeReply(sys));
        Assert.Equal(Hex("02 00 00 00"), peer.ReadPackage());
        Assert.Equal("connected", owner.Next());
        return request;
    }

    [Fact]
    public void After_the_handshake_requests_go_out_and_responses_and_pushes_come_back_in_order()
    {
        var request = Connect();
        Assert.Equal(
            """{"sys":{"version":"0.3.0","type":"morwen"},"user":{"name":"ann"}}""",
            JsonValues.ToText(request)
        );
        Assert.Equal("""{"id":7}""", JsonValues.ToText(handshakeUser!));
        Assert.Equal(ProtocolState.working, protocol.State);

        Assert.True(protocol.send("chat.send", 100, new JsonObject()));
        Assert.Equal(Hex("04 00 00 06 01 64 00 01 7B 7D"), peer.ReadPackage());
        // A response and a push in one write, then a package split across writes.
        peer.Write(Hex("04 00 00 04 04 64 7B 7D" + "04 00 00 04 07 00 02 AB"));
        peer.Write(Hex("04 00"));
        peer.Write(Hex("00 06 06 03 61 2E 62 CD"));
        Assert.Equal("message chat.send", owner.Next());
        Assert.Equal("message on.chat", owner.Next());
        Assert.Equal("message a.b", owner.Next());
        Assert.True(owner.Messages.TryDequeue(out var response));
        Assert.Equal((MessageType.MSG_RESPONSE, 100u), (response.type, response.id));
        Assert.Equal(0, protocol.Messages!.PendingRequests);
    }

    [Theory]
    [InlineData("""{"code":500,"sys":{}}""")]
    [InlineData("""{"code":200}""")]
    [InlineData("""{"code":"200","sys":{}}""")]
    [InlineData("""{"code":200,"sys":{"dict":{"a":70000}}}""")]
    [InlineData("""{"code":200,"sys":{"heartbeat":"soon"}}""")]
    [InlineData("""{"code":200,"sys":{"protos":{"server":{"r":{"f":{"option":"optional","tag":1}}}}}}""")]
    [InlineData("""not json""")]
    public void A_refused_or_malformed_handshake_reply_ends_in_one_disconnect(string reply)
    {
        protocol.start(null, null);
        peer.ReadHandshake();
        peer.Write(WirePeer.Package(PackageType.PKG_HANDSHAKE, System.Text.Encoding.UTF8.GetBytes(reply)));
        Assert.Equal("disconnect", owner.Next());
        peer.HangUp();
        Assert.NotEqual(ProtocolState.working, protocol.State);
    }

    [Fact]
    public void A_peer_that_hangs_up_inside_a_package_ends_in_one_disconnect()
    {
        Connect();
        peer.Write(Hex("04 00 00 10 07 00"));
        peer.HangUp();
        Assert.Equal("disconnect", owner.Next());
    }

    [Fact]
    public void A_package_longer_than_the_receive_buffer_ends_the_connection()
    {
        Connect();
        peer.Write(Hex("04 01 00 00"));
        Assert.Equal("disconnect", owner.Next());
    }

    [Fact]
    public void A_kick_is_reported_alone_even_when_the_server_hangs_up_after_it()
    {
        Connect();
        peer.Write(Hex("05 00 00 00"));
        Assert.Equal("kick", owner.Next());
        peer.HangUp();
    }

    [Fact]
    public void A_closed_protocol_passes_nothing_on_and_sends_nothing()
    {
        Connect();
        protocol.close();
        var push = Hex("04 00 00 04 07 00 02 AB");
        protocol.processMessage(push, push.Length);
        protocol.processMessage(Hex("05 00 00 00"), 4);
        Assert.False(protocol.send("chat.send", 100, new JsonObject()));
        Assert.True(owner.Quiet);
    }

    /// <summary>One frame's tick, then a marker notification: the heartbeats the peer reads before the marker.</summary>
    private int TickAndCountHeartbeats()
    {
        protocol.OnUpHeartBeat();
        protocol.send("mark", 0, new JsonObject());
        var heartbeats = 0;
        while (peer.ReadPackage() is var package && package[0] == (byte)PackageType.PKG_HEARTBEAT)
            heartbeats++;
        return heartbeats;
    }

    [Fact]
    public void Unanswered_heartbeats_go_out_each_interval_and_the_fourth_due_one_drops_the_connection()
    {
        Connect("""{"heartbeat":1,"dict":{"on.chat":2}}""");
        times.UnscaledDeltaTime = 0.3f;
        for (var frame = 1; frame < 16; frame++)
            Assert.Equal(frame % 4 == 0 ? 1 : 0, TickAndCountHeartbeats());
        Assert.True(owner.Quiet);
        Assert.Equal(0, TickAndCountHeartbeats());
        Assert.Equal("disconnect", owner.Next());
    }

    [Fact]
    public void A_server_heartbeat_restarts_the_count_and_exactly_four_intervals_of_silence_still_pass()
    {
        Connect("""{"heartbeat":1,"dict":{"on.chat":2}}""");
        times.UnscaledDeltaTime = 0.25f;
        var sent = 0;
        for (var frame = 0; frame < 8; frame++)
            sent += TickAndCountHeartbeats();
        Assert.Equal(2, sent);
        // The heartbeat is taken before the push behind it is passed on.
        peer.Write(Hex("03 00 00 00" + "04 00 00 04 07 00 02 AB"));
        Assert.Equal("message on.chat", owner.Next());
        for (var frame = 0; frame < 19; frame++)
            sent += TickAndCountHeartbeats();
        Assert.Equal(6, sent);
        Assert.True(owner.Quiet);
        TickAndCountHeartbeats();
        Assert.Equal("disconnect", owner.Next());
    }

    [Fact]
    public void Without_an_interval_no_heartbeat_runs_even_when_the_server_sends_one()
    {
        Connect();
        peer.Write(Hex("03 00 00 00" + "04 00 00 04 07 00 02 AB"));
        Assert.Equal("message on.chat", owner.Next());
        times.UnscaledDeltaTime = 5f;
        for (var frame = 0; frame < 10; frame++)
            Assert.Equal(0, TickAndCountHeartbeats());
        Assert.True(owner.Quiet);
    }

    [Fact]
    public void Against_a_peer_that_stops_reading_sends_queue_and_later_arrive_whole_and_in_order()
    {
        Connect();
        // Far more than the socket buffers hold, so writes block and come back partial while the peer stalls.
        const int Count = 1500;
        var filler = new string('x', 3000);
        for (var index = 0; index < Count; index++)
        {
            Assert.True(protocol.send("a.b", 0, new JsonObject { ["n"] = index, ["f"] = filler }));
            protocol.send(PackageType.PKG_HEARTBEAT);
        }
        for (var index = 0; index < Count; index++)
        {
            var data = peer.ReadPackage();
            var expected = protocol.Messages!.encode("a.b", 0, new JsonObject { ["n"] = index, ["f"] = filler });
            Assert.Equal(Show(WirePeer.Package(PackageType.PKG_DATA, expected)), Show(data));
            Assert.Equal(Hex("03 00 00 00"), peer.ReadPackage());
        }
    }

    [Fact]
    public void A_user_object_too_long_for_a_package_fails_the_start_and_leaves_the_protocol_closed()
    {
        var user = new JsonObject { ["name"] = new string('x', PackageProtocol.MaxBodyLength) };
        Assert.Throws<WireFormatException>(() => protocol.start(user, null));
        Assert.Equal(ProtocolState.closed, protocol.State);
    }
}
