/*
 * Checks NetClientCore as Lua scripts see it, with a real script environment, a GameServer and the
 * core published as the global client. Scripts start connections and sends, PumpUntil updates the
 * core until an answer has come in, and results are read back from Lua globals or from the raised
 * list. That list is filled by two listeners on the static event dispatcher, which the constructor
 * adds and Dispose removes again.
 */
using Morwen.LocalServers;
using Morwen.Lua;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell.Client;
using Morwen.Tests.Scripting;

namespace Morwen.Tests.Shell.Client;

public sealed class NetClientCoreTests : IDisposable
{
    private const int GuardMilliseconds = 10_000;

    private readonly ScriptHostScope scope = new(new FakeModuleAssets());
    private readonly GameServer server = GameServer.Start(GameServerData.Sample());
    private readonly NetClientCore core = new();
    private readonly List<string> raised = [];
    /// <summary>
    /// Both delegates are kept in fields because removing a listener takes the same instance that
    /// was added.
    /// </summary>
    private readonly Action<object?> onConnected;
    private readonly Action<object?> onRefused;

    public NetClientCoreTests()
    {
        NetEventDispatcher.OnInit();
        onConnected = param => raised.Add("10001 " + param);
        onRefused = payload => raised.Add("10004 " + (payload ?? "nil"));
        NetEventDispatcher.AddListener(NetEventType.ClientConnectSucceed, onConnected);
        NetEventDispatcher.AddListener(NetEventType.NetMsgError, onRefused);
        // The environment must exist before the global can be set in it.
        scope.Host.OnNewLuaEnv();
        scope.Env.SetGlobal("client", core);
    }

    public void Dispose()
    {
        NetEventDispatcher.RemoveListener(NetEventType.ClientConnectSucceed, onConnected);
        NetEventDispatcher.RemoveListener(NetEventType.NetMsgError, onRefused);
        // The core drops its connection before the server and the script environment it relies on
        // go away.
        core.OnDestroy();
        server.Dispose();
        scope.Dispose();
    }

    private void PumpUntil(Func<bool> done)
    {
        var deadline = Environment.TickCount64 + GuardMilliseconds;
        while (!done())
        {
            Assert.True(Environment.TickCount64 < deadline, "never got there; raised: " + string.Join(", ", raised));
            // Answers reach the scripts only through this update; the short sleep leaves the
            // socket threads time to work.
            core.Update();
            Thread.Sleep(1);
        }
    }

    private void Run(string code) => scope.Env.DoString(code, "=test");

    [Fact]
    public void A_script_logs_in_and_reads_answers_and_pushes_as_tables()
    {
        Run(
            $$"""
            client:OnInitClient('127.0.0.1', {{server.Port}}, '', '{}', 'first')
            client:OnBindingEvent('onChat', function(notice, msg, body)
              pushed = notice .. ' ' .. msg.from .. ': ' .. msg.text .. ' #' .. math.type(msg.seq) .. tostring(body)
            end)
            """
        );
        PumpUntil(() => raised.Count > 0);
        Assert.Equal(["10001 first"], raised);

        // The chat message is sent from inside the login callback, so it goes out only after the
        // server has accepted the login. The kick request does not wait and is sent right behind
        // the login.
        Run(
            """
            client:OnSendMsg('connector.entryHandler.login', '{"name":"ann"}', function(msg)
              login = msg.code .. ' ' .. msg.user.name
              client:OnSendMsg('chat.chatHandler.send', '{"text":"hi"}', function() end)
            end)
            client:OnSendBody('chat.chatHandler.kick', '{"name":"nobody"}', function(body) kicked = body end)
            """
        );
        PumpUntil(() => scope.Env.GetGlobal("pushed") is not null);

        Assert.Equal("200 ann", scope.Env.GetGlobal("login"));
        // OnSendBody hands over the answer as its JSON text, while OnSendMsg gives a table.
        Assert.Equal("""{"code":404}""", scope.Env.GetGlobal("kicked"));
        // The ending is the Lua number type integer followed by nil, the third argument of a push
        // whose body was read into a table.
        Assert.Equal("onChat ann: hi #integernil", scope.Env.GetGlobal("pushed"));
    }

    [Fact]
    public void Without_a_connection_calls_do_nothing_and_a_send_before_the_handshake_raises_10004()
    {
        Run("client:OnSendMsg('a.b', '{}', function() called = true end)");
        // The text is parsed before the connection is looked at, so bad JSON throws even with
        // nothing to send it on.
        Assert.Throws<LuaScriptException>(() => Run("client:OnNotifyMsg('a.b', 'not json')"));
        // Only the two sends read their text without a connection; a reconnect has nothing to reconnect.
        Run("client:OnReconnection('127.0.0.1', 1, 'not json', nil)");
        Assert.Null(NetClientCore._connection);

        using var peer = new ListeningPeer();
        Run($"client:OnInitClient('127.0.0.1', {peer.Port}, '', nil, nil)");
        // The peer never answers the handshake, so the core stays connected but not ready, and the
        // send below is refused with a null payload.
        PumpUntil(() => NetClientCore._connection!.netWorkState == NetWorkState.CONNECTED);
        Run("client:OnSendMsg('a.b', '{}', function() called = true end)");
        PumpUntil(() => raised.Count > 0);

        Assert.Equal(["10004 nil"], raised);
        Assert.Null(scope.Env.GetGlobal("called"));
    }

    [Fact]
    public void A_callback_of_a_closed_script_environment_is_never_called()
    {
        Run($"client:OnInitClient('127.0.0.1', {server.Port}, '', '{{}}', 'p')");
        PumpUntil(() => raised.Count > 0);
        var closed = scope.Env;
        // The callback raises a Lua error if it runs, so an empty error log at the end proves that
        // it did not.
        Run("client:OnSendMsg('connector.entryHandler.login', '{\"name\":\"ann\"}', function() error('called') end)");

        scope.Host.OnNewLuaEnv();
        Assert.False(closed.IsOpen);
        // The count falls to 0 when the answer arrives and its callback is taken, so the check
        // below comes after the moment it could have run.
        PumpUntil(() => NetClientCore._connection!.PendingCallBacks == 0);

        Assert.Empty(scope.Game.Logged.Errors);
    }
}
