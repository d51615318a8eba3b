using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

// The connection's own events, turned into global events for scripts.
public sealed partial class NetClientCore
{
    private const string InitClientLog = "<color=#ff0000>[OnInitClient]</color>,wsUrl:{0},host:{1},port:{2}";
    private const string ReconnectionLog = "<color=#ff0000>[OnInitClient]</color>,host:{0},port:{1}";
    private const string SucceedLog = "<color=#ff0000>[OnInitClient]</color>,ClientConnectSucceed";
    private const string ErrorLog = "<color=#ff0000>[Client.Event]</color>,ErrorEvent Msg Is {0}";
    private const string DisconnectLog = "<color=#ff0000>[Client.Event]</color>,DisconnectEvent Msg Is {0}";
    private const string KickLog = "<color=#ff0000>[Client.Event]</color>,KickEvent Msg Is {0}";

    private Action<Message>? onSucceed;
    private Action<Message>? onError;
    private Action<Message>? onDisconnect;
    private Action<Message>? onKick;

    /// <summary>Binds the four client events to the handlers that raise 10001, 10004, 10002 and 10008.</summary>
    public void OnBindingEvent()
    {
        if (_connection is not { } connection)
            return;
        onSucceed ??= OnConnectSucceed;
        onError ??= OnErrorEvent;
        onDisconnect ??= OnDisconnectEvent;
        onKick ??= OnKickEvent;
        connection.on(Connection.SucceedEvent, onSucceed);
        connection.on(Connection.ErrorEvent, onError);
        connection.on(Connection.DisconnectEvent, onDisconnect);
        connection.on(Connection.KickEvent, onKick);
    }

    private void OnConnectSucceed(Message message)
    {
        NetLuaUtils.Log(SucceedLog);
        NetEventDispatcher.Dispatch<object?>(NetEventType.ClientConnectSucceed, ConnectParam);
    }

    private void OnErrorEvent(Message message) => Raise(NetEventType.NetMsgError, ErrorLog, message);

    private void OnDisconnectEvent(Message message) => Raise(NetEventType.ClientDisconnect, DisconnectLog, message);

    private void OnKickEvent(Message message) => Raise(NetEventType.ClientKickEvent, KickLog, message);

    // The payload is the message's raw body: nil for the connection's own events, the bytes of a server push
    // that happens to carry one of these names.
    private static void Raise(NetEventType type, string format, Message message)
    {
        NetEngineTools.Msg = message.msgByts;
        Log.Info(string.Format(format, message.jsonObj is null ? "null" : JsonValues.ToText(message.jsonObj)));
        NetEventDispatcher.Dispatch<object?>(type, NetEngineTools.Msg);
    }
}
