/*
 * Runs real clients against the local game server over loopback, from handshake to login, chat,
 * kick and heartbeat. A test gets logged-in clients from Join, sends requests that wait for their
 * response, and reads pushes and connection events from the client afterwards. The server is new
 * for each test, so user names and the chat sequence start afresh.
 */
using Morwen.LocalServers;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Net;

public sealed class LocalGameServerTests : IDisposable
{
    private const string Login = "connector.entryHandler.login";
    private const string Chat = "chat.chatHandler.send";
    private const string Kick = "chat.chatHandler.kick";

    private readonly TestGame game = TestGame.Start();
    private readonly GameServer server = GameServer.Start(GameServerData.Sample());
    private readonly List<ServerClient> clients = [];

    /// <summary>
    /// Clients go first, while the server they are connected to still runs, and the game goes last.
    /// </summary>
    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The client is listed before it logs in, so a failed login assertion still gets it disposed.
    /// The name goes into the JSON unescaped, so it must contain no quotes or backslashes.
    /// </summary>
    private ServerClient Join(string name)
    {
        var client = new ServerClient(server.Port);
        clients.Add(client);
        var login = client.Request(Login, $$"""{"name":"{{name}}"}""");
        Assert.Equal(200u, login.jsonObj!["code"]!.GetValue<uint>());
        Assert.Equal(name, login.jsonObj["user"]!["name"]!.GetValue<string>());
        return client;
    }

    [Fact]
    public void A_chat_line_is_answered_and_pushed_decoded_to_every_logged_in_client()
    {
        var ann = Join("ann");
        var bob = Join("bob");
        var answer = ann.Request(Chat, """{"text":"你好, bob"}""");
        Assert.Equal("""{"code":200}""", answer.rawString);
        foreach (var client in new[] { ann, bob })
        {
            var push = client.Expect("onChat");
            Assert.Equal(MessageType.MSG_PUSH, push.type);
            // A described push arrives as a decoded object only; raw bytes are kept for routes
            // without a description.
            Assert.Null(push.msgByts);
            Assert.Equal("""{"from":"ann","text":"你好, bob","seq":1}""", push.rawString);
        }
    }

    [Fact]
    public void An_undescribed_route_answers_with_raw_json_and_a_kick_reaches_only_its_target()
    {
        var ann = Join("ann");
        var bob = Join("bob");
        // Nobody called cid has logged in, hence 404.
        var missing = ann.Request(Kick, """{"name":"cid"}""");
        Assert.Null(missing.jsonObj);
        Assert.Equal("""{"code":404}"""u8.ToArray(), missing.msgByts);
        var kicked = ann.Request(Kick, """{"name":"bob"}""");
        Assert.Equal("""{"code":200}"""u8.ToArray(), kicked.msgByts);
        Assert.Equal("kick", bob.Owner.Next());
        // Ann's connection still answers after Bob's was kicked.
        Assert.Equal("""{"code":200}""", ann.Request(Chat, """{"text":"still here"}""").rawString);
    }

    [Fact]
    public void Chat_before_login_and_a_bad_login_are_refused_by_code()
    {
        // Created without Join, because this client must not be logged in yet.
        var client = new ServerClient(server.Port);
        clients.Add(client);
        Assert.Equal("""{"code":401}""", client.Request(Chat, """{"text":"hi"}""").rawString);
        Assert.Equal("""{"code":400}""", client.Request(Login, """{"name":""}""").rawString);
    }

    [Fact]
    public void The_server_answers_heartbeats_so_a_client_that_beats_is_never_dropped()
    {
        var ann = Join("ann");
        Assert.Equal(3000, ann.Protocol.HeartBeat!.interval);
        // Each frame is a whole interval: unanswered, the fifth would drop the connection.
        ann.Times.UnscaledDeltaTime = 3f;
        // Eight frames go well past the fifth, so the connection survives only if answers keep
        // restarting the count.
        for (var frame = 0; frame < 8; frame++)
        {
            ann.Protocol.OnUpHeartBeat();
            // The heartbeat's answer comes back before this response, so the count restarts first.
            ann.Request(Chat, """{"text":"beat"}""");
        }
        Assert.Equal(ProtocolState.working, ann.Protocol.State);
        Assert.True(ann.Owner.Quiet);
    }

    [Fact]
    public void A_client_that_breaks_the_protocol_loses_only_its_own_session()
    {
        var ann = Join("ann");
        using (var rude = new System.Net.Sockets.TcpClient())
        {
            rude.Connect(System.Net.IPAddress.Loopback, server.Port);
            // A data package with a one-byte body, sent before any handshake.
            rude.GetStream().Write([4, 0, 0, 1, 0xFF]);
            // Reading 0 bytes means the server closed this connection; the read blocks until it
            // does.
            Assert.Equal(0, rude.GetStream().Read(new byte[16]));
        }
        Assert.Equal("""{"code":200}""", ann.Request(Chat, """{"text":"after"}""").rawString);
    }
}
