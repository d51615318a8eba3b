using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// The scripts' face of the game server connection: connect and reconnect, requests and notifications with
/// JSON text or byte bodies, and listeners of server pushes and of the connection's own events. Everything
/// runs on the main thread; callbacks run only in <see cref="Update"/>, which the root object calls once a
/// frame. Made once through the manager registry. While there is no connection, every call but
/// <see cref="OnInitClient"/> does nothing and its callback never runs.
/// </summary>
public sealed partial class NetClientCore
{
    /// <summary>A response's decoded body, as a table; nil when its route has no description.</summary>
    public delegate void MsgCallback(object? msg);

    /// <summary>A response's raw body; nil when its route has a description.</summary>
    public delegate void BodyCallback(byte[]? msg);

    /// <summary>A push or client event: its name, the decoded body as a table (or nil), the raw body (or nil).</summary>
    public delegate void EventCallback(string notice, object? msg, byte[]? body);

    /// <summary>The value handed to the last connect or reconnect; the payload of event 10001.</summary>
    public object? ConnectParam;

    /// <summary>Kept for scripts, which alone read and write it.</summary>
    public float interval;

    /// <summary>The current connection: none before the first <see cref="OnInitClient"/> and after <see cref="OnDestroy"/>.</summary>
    public static Connection? _connection;

    /// <summary>
    /// A fresh login: any connection there is closes without an event, a new one binds the client events and
    /// connects; once the TCP connect is done the handshake carries <paramref name="user"/> (JSON object text).
    /// </summary>
    public void OnInitClient(string host, int port, string? wsUrl, string? user, object? param)
    {
        var userObject = ParseObject(user);
        NetLuaUtils.Log(string.Format(InitClientLog, wsUrl, host, port));
        ConnectParam = param;
        _connection?.OnInitiative();
        var connection = new Connection();
        _connection = connection;
        OnBindingEvent();
        connection.InitClient(host, port, wsUrl, _ => connection.connect(userObject, null));
    }

    /// <summary>Connects the same connection again, its listeners kept; throws unless it is disconnected.</summary>
    public void OnReconnection(string host, int port, string? user, object? param)
    {
        if (_connection is not { } connection)
            return;
        var userObject = ParseObject(user);
        NetLuaUtils.Log(string.Format(ReconnectionLog, host, port));
        ConnectParam = param;
        connection.InitClient(host, port, _ => connection.connect(userObject, null));
    }

    /// <summary>Sends <paramref name="msg"/> (JSON object text, which must parse) as a request.</summary>
    public void OnSendMsg(string route, string msg, MsgCallback? callback)
    {
        var body = ParseObject(msg);
        if (_connection is not { } connection)
            return;
        Action<Message>? answer = null;
        if (callback is not null)
        {
            var receiver = new ScriptReceiver(callback);
            answer = message =>
            {
                if (receiver.CanCall)
                    callback(receiver.Readable(message.jsonObj));
            };
        }
        connection.request(route, body, answer);
    }

    public void OnSendBody(string route, byte[] msg, BodyCallback? callback)
    {
        if (_connection is not { } connection)
            return;
        Action<Message>? answer = null;
        if (callback is not null)
        {
            var receiver = new ScriptReceiver(callback);
            answer = message =>
            {
                if (receiver.CanCall)
                    callback(message.msgByts);
            };
        }
        connection.request(route, msg, answer);
    }

    public void OnNotifyMsg(string route, string msg)
    {
        var body = ParseObject(msg);
        _connection?.notify(route, body);
    }

    public void OnNotifyBody(string route, byte[] msg) => _connection?.notify(route, msg);

    /// <summary>Adds a listener of the pushes or client events named <paramref name="notice"/>.</summary>
    public void OnBindingEvent(string notice, EventCallback? callback)
    {
        if (_connection is not { } connection || callback is null)
            return;
        var receiver = new ScriptReceiver(callback);
        connection.on(
            notice,
            message =>
            {
                if (receiver.CanCall)
                    callback(notice, receiver.Readable(message.jsonObj), message.msgByts);
            }
        );
    }

    public void OnCleanEventListeners(string notice) => _connection?.cleanEventListeners(notice);

    /// <summary>Removes every listener of every route; requests still waiting keep their callbacks.</summary>
    public void OnClearEventMap() => _connection?.removeAllEventListeners();

    /// <summary>Delivers what the connection received; once a frame, by the root object.</summary>
    public void Update() => _connection?.Update();

    /// <summary>Closes the connection without an event; when the root object goes.</summary>
    public void OnDestroy()
    {
        _connection?.OnInitiative();
        _connection = null;
    }

    /// <summary>A JSON object from script text; null stands for an empty object. Other text throws.</summary>
    private static JsonObject ParseObject(string? text)
    {
        if (text is null)
            return [];
        return JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the text is not a JSON object");
    }
}
