/*
 * Drives Connection through its whole life over real loopback sockets: connect, handshake,
 * requests, pushes, heartbeats, kicks, drops and reconnects. Some tests talk to a GameServer that
 * answers properly; others use a ListeningPeer, whose replies the test writes by hand, to hold
 * back an answer or break off at a chosen moment. Network events wait in a queue until the
 * connection is updated, so tests pump the client and then compare Heard, the ordered list of
 * events it received. Clients and servers handed to Own are closed when the test ends.
 */
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.LocalServers;
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Client;

public sealed class ConnectionTests : IDisposable
{
    private const string Login = "connector.entryHandler.login";
    private const string Chat = "chat.chatHandler.send";
    private const string Kick = "chat.chatHandler.kick";

    private readonly TestGame game = TestGame.Start();
    private readonly List<IDisposable> owned = [];

    public void Dispose()
    {
        // Reverse order closes the clients before the server they were connected to, since a
        // server is taken into ownership first.
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        game.Dispose();
    }

    private T Own<T>(T item)
        where T : IDisposable
    {
        owned.Add(item);
        return item;
    }

    /// <summary>
    /// Waits for the handshake to finish before it logs in, because a request sent earlier would be
    /// refused. The login spends id 100, so the caller's own first request gets 101. The onChat
    /// listener is added before connecting, so that no push is missed.
    /// </summary>
    private PumpedConnection LoggedIn(GameServer server, string name)
    {
        var client = Own(new PumpedConnection());
        client.Listen("onChat");
        client.Connect(server.Port);
        client.PumpUntilHeard(Connection.SucceedEvent);
        Assert.Equal(200u, client.Request(Login, $$"""{"name":"{{name}}"}""").jsonObj!["code"]!.GetValue<uint>());
        return client;
    }

    [Fact]
    public void Requests_are_answered_under_ids_from_100_and_pushes_reach_the_route_listeners()
    {
        var server = Own(GameServer.Start(GameServerData.Sample()));
        var ann = LoggedIn(server, "ann");
        var bob = LoggedIn(server, "bob");
        Assert.Equal(101u, ann.Connection.NextRequestId);

        var answer = ann.Request(Chat, """{"text":"hi"}""");

        Assert.Equal((MessageType.MSG_RESPONSE, 101u), (answer.type, answer.id));
        Assert.Equal(0, ann.Connection.PendingCallBacks);
        // The chat message is pushed to its sender as well as to the other client. The exact lists
        // also show that answers to requests do not turn up as events.
        foreach (var client in new[] { ann, bob })
        {
            client.PumpUntilHeard("onChat");
            Assert.Equal([Connection.SucceedEvent, "onChat"], client.Heard);
        }
    }

    [Fact]
    public void A_kick_raises_one_kick_event_and_a_reconnect_numbers_from_100_again()
    {
        var server = Own(GameServer.Start(GameServerData.Sample()));
        var ann = LoggedIn(server, "ann");
        var bob = LoggedIn(server, "bob");

        server.Kick("bob");
        bob.PumpUntilHeard(Connection.KickEvent);
        // The kick has already reset the numbering by the time its event is heard, without waiting
        // for the reconnect.
        Assert.Equal((NetWorkState.DISCONNECTED, 100u), (bob.Connection.netWorkState, bob.Connection.NextRequestId));
        bob.Connect(server.Port);
        // Three events are the first success, the kick and the second success, so this waits for
        // the new handshake.
        bob.PumpUntil(() => bob.Heard.Count == 3);

        Assert.Equal([Connection.SucceedEvent, Connection.KickEvent, Connection.SucceedEvent], bob.Heard);
        Assert.Equal(100u, bob.Request(Login, """{"name":"bob"}""").id);
        Assert.Equal([Connection.SucceedEvent], ann.Heard);
    }

    [Fact]
    public void A_kick_drops_unanswered_callbacks_uncalled()
    {
        // A scripted peer is needed here because it leaves the request unanswered, so the callback
        // is still pending when the kick comes.
        using var peer = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Connect(peer.Port);
        peer.Handshake();
        client.PumpUntilHeard(Connection.SucceedEvent);
        var called = false;
        client.Connection.request("a.b", new JsonObject(), _ => called = true);
        Assert.Equal(1, client.Connection.PendingCallBacks);

        // Reading the request first makes sure it had really gone out before the kick is written.
        peer.ReadPackage();
        peer.Write(ListeningPeer.Package(PackageType.PKG_KICK, []));
        client.PumpUntilHeard(Connection.KickEvent);

        Assert.Equal(0, client.Connection.PendingCallBacks);
        Assert.False(called);
    }

    [Fact]
    public void Sends_before_the_handshake_reply_are_refused_with_error_events_and_never_reach_the_wire()
    {
        using var peer = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Connect(peer.Port);
        // The state is CONNECTED as soon as the socket is open, before the handshake is answered,
        // so this state alone does not mean that sends are accepted.
        Assert.Equal(NetWorkState.CONNECTED, client.Connection.netWorkState);
        var called = false;

        client.Connection.request("a.b", new JsonObject(), _ => called = true);
        client.Connection.notify("a.b", [1]);
        client.PumpUntil(() => client.Heard.Count == 2);

        Assert.Equal([Connection.ErrorEvent, Connection.ErrorEvent], client.Heard);
        // A refused request stores no callback and spends no id, which is why the next one still
        // goes out as 100.
        Assert.Equal(0, client.Connection.PendingCallBacks);
        Assert.Equal(100u, client.Connection.NextRequestId);
        peer.Handshake();
        client.PumpUntilHeard(Connection.SucceedEvent);
        // The expected package has a four-byte head whose last byte, 8, counts what follows: a
        // zero byte, the id, the route length 3, three route bytes and the two bytes of the empty
        // JSON object.
        client.Connection.request("a.b", new JsonObject(), _ => called = true);
        // The first data package the peer sees is the request sent after the reply, with id 100.
        Assert.Equal(
            new byte[] { 4, 0, 0, 8, 0, 100, 3, (byte)'a', (byte)'.', (byte)'b', (byte)'{', (byte)'}' },
            peer.ReadPackage()
        );
        Assert.False(called);
    }

    [Fact]
    public void A_hang_up_drops_unpumped_messages_and_its_one_event_finds_the_connection_ready_to_reconnect()
    {
        using var first = new ListeningPeer();
        using var second = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Listen("onChat");
        client.Connect(first.Port);
        first.Handshake();
        client.PumpUntilHeard(Connection.SucceedEvent);
        var reconnected = false;
        // InitClient throws on a live connection, so reconnecting from inside this handler works
        // only if the connection is fully reset before the event is raised. The inner callback
        // runs once the new socket is open and starts the handshake with connect.
        client.Connection.on(
            Connection.DisconnectEvent,
            _ =>
                client.Connection.InitClient(
                    "127.0.0.1",
                    second.Port,
                    _ => reconnected = client.Connection.connect(null, null)
                )
        );

        first.Write(ListeningPeer.Push("onChat", "{}"));
        first.HangUp();
        // Nothing is pumped until the connection has seen the end, so the push is still queued when it drops.
        SpinUntil(() => client.Connection.netWorkState == NetWorkState.DISCONNECTED);
        client.PumpUntil(() => reconnected);

        // The push written before the hang-up is missing from the list although onChat has a
        // listener: the drop threw the queue away.
        Assert.Equal([Connection.SucceedEvent, Connection.DisconnectEvent], client.Heard);
        second.Handshake();
        client.PumpUntil(() => client.Heard.Count == 3);
        Assert.Equal(Connection.SucceedEvent, client.Heard[2]);
    }

    [Fact]
    public void A_peer_that_stalls_after_the_handshake_is_dropped_once_four_heartbeat_intervals_pass_unanswered()
    {
        using var peer = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Connect(peer.Port);
        peer.Handshake("""{"heartbeat":1}""");
        client.PumpUntilHeard(Connection.SucceedEvent);
        // Time is set by hand, so each Update below counts as exactly one second, the heartbeat
        // interval agreed in the handshake.
        client.Times.UnscaledDeltaTime = 1f;

        // One heartbeat each second of silence, four in all; the fifth second drops the connection. Each beat is
        // read before the next tick: the send thread writes them in its own time, and a drop discards what it
        // has not written yet.
        for (var second = 1; second <= 4; second++)
        {
            client.Connection.Update();
            Assert.Equal(new byte[] { 3, 0, 0, 0 }, peer.ReadPackage());
        }
        Assert.Equal(NetWorkState.CONNECTED, client.Connection.netWorkState);
        // This is the fifth silent second, which drops the connection instead of sending another
        // beat.
        client.Connection.Update();
        // With no time passing, the pumping that follows only delivers the event.
        client.Times.UnscaledDeltaTime = 0;
        client.PumpUntilHeard(Connection.DisconnectEvent);

        Assert.Single(client.Heard, Connection.DisconnectEvent);
    }

    /// <summary>
    /// A refused port fails after dialling has begun and ends in a disconnect. A name that cannot
    /// be resolved leaves nothing to dial and ends in a kick.
    /// </summary>
    [Theory]
    [InlineData("refused", Connection.DisconnectEvent)]
    [InlineData("unknown host", Connection.KickEvent)]
    public void A_connect_that_fails_ends_in_disconnect_and_one_that_cannot_start_in_kick(string how, string heard)
    {
        var client = Own(new PumpedConnection());
        var port = FreePort();
        var called = false;

        // The invalid top-level domain is reserved and never resolves, so the second case does not
        // depend on the network.
        client.Connection.InitClient(how == "refused" ? "127.0.0.1" : "no-such-host.invalid", port, _ => called = true);
        client.PumpUntil(() => client.Heard.Count > 0);

        Assert.Equal([heard], client.Heard);
        Assert.False(called);
        Assert.Equal(NetWorkState.DISCONNECTED, client.Connection.netWorkState);
    }

    [Fact]
    public void A_message_too_long_to_frame_raises_to_the_sender_and_leaves_the_numbering_as_it_was()
    {
        var server = Own(GameServer.Start(GameServerData.Sample()));
        var ann = LoggedIn(server, "ann");
        var before = ann.Connection.NextRequestId;

        // The body alone already has the greatest message length, so the head and route take the
        // message past it. The exception comes straight out of request instead of arriving as an
        // error event.
        Assert.Throws<WireFormatException>(() =>
            ann.Connection.request(Kick, new byte[MessageProtocol.MaxMessageLength], _ => { })
        );

        // The failed request must leave neither a spent id nor a pending callback; before is 101
        // here, and the chat request that follows still gets it.
        Assert.Equal((before, 0), (ann.Connection.NextRequestId, ann.Connection.PendingCallBacks));
        Assert.Equal(before, ann.Request(Chat, """{"text":"still fine"}""").id);
    }

    [Fact]
    public void Anything_from_a_protocol_that_is_not_the_current_one_is_ignored()
    {
        using var peer = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Connect(peer.Port);
        peer.Handshake();
        client.PumpUntilHeard(Connection.SucceedEvent);
        // The socket is never connected. It only gives the second Protocol something to hold, so
        // that it shares the owner without being the owner's current protocol.
        using var stray = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var old = new Protocol(client.Connection, stray);
        IProtocolOwner owner = client.Connection;

        // Each of these four calls would show if it were accepted: the push and the success event
        // would be queued, and the other two would end the connection.
        owner.processMessage(old, new Message(0, "onChat", [], null, MessageType.MSG_PUSH, null));
        owner._onConnectSucceed(old);
        owner.Disconnect(old);
        owner.OnServiceKick(old);

        Assert.Equal(0, client.Connection.QueuedMessages);
        Assert.Equal(NetWorkState.CONNECTED, client.Connection.netWorkState);
    }

    [Fact]
    public void A_close_on_purpose_raises_no_event_and_a_second_connect_on_a_live_connection_is_refused()
    {
        using var peer = new ListeningPeer();
        var client = Own(new PumpedConnection());
        client.Connect(peer.Port);
        // The peer has not answered the handshake, yet an open socket is enough for a second
        // InitClient to be refused.
        var error = Assert.Throws<InvalidOperationException>(() =>
            client.Connection.InitClient("127.0.0.1", peer.Port, null)
        );
        Assert.Equal("", error.Message);

        client.Connection.OnInitiative();
        // One update gives any event queued by the close a chance to be heard before the list is
        // checked.
        client.Connection.Update();

        Assert.Empty(client.Heard);
        Assert.Equal(NetWorkState.DISCONNECTED, client.Connection.netWorkState);
    }

    /// <summary>
    /// Unlike PumpUntil this never updates the connection, so it can wait for a state change while
    /// queued messages stay undelivered.
    /// </summary>
    private static void SpinUntil(Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(10)), "the condition never held");

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. Once the listener has stopped nobody
    /// answers there, so dialling it is refused.
    /// </summary>
    private static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
