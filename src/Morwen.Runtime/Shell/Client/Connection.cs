using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// One connection to the game server: the socket, its state, request ids, callbacks and route listeners, and
/// the receive queue that carries every message and state change to the main thread, where
/// <see cref="Update"/> delivers them. Every change of state, and every look at it from another thread, goes
/// through one lock, so a connection ends at most once, with its state set before its one event is queued,
/// and nothing from a closed socket or protocol reaches a later attempt.
/// </summary>
public sealed partial class Connection : IProtocolOwner
{
    public const string SucceedEvent = "ConnectSucceed";
    public const string ErrorEvent = "Error";
    public const string DisconnectEvent = "Disconnect";
    public const string KickEvent = "KickService";

    /// <summary>Callback id of the connect completion.</summary>
    public const uint SYS_MSG_CONNECTED = 1;

    /// <summary>Request ids run from here; 0 is a notification and 1 the connect completion.</summary>
    public const uint FirstRequestId = 100;

    public const string NetworkDownReason = "Network is down, cannot send request now!";

    private readonly ConcurrentQueue<Message> __receiveMsgQueue = new();
    private readonly EventManager _eventManager = new();
    private readonly IFrameTimes? frameTimes;

    /// <summary>Guards the state, socket, protocol, request ids and the request callbacks.</summary>
    private readonly Lock gate = new();

    private NetWorkState state = NetWorkState.DISCONNECTED;
    private Socket? _socket;
    private volatile Protocol? _protocol;
    private uint _reqId = FirstRequestId;

    /// <param name="frameTimes">Clock of the heartbeat; the engine's frame times when null.</param>
    public Connection(IFrameTimes? frameTimes = null) => this.frameTimes = frameTimes;

    public NetWorkState netWorkState
    {
        get
        {
            lock (gate)
                return state;
        }
    }

    /// <summary>Id the next request will take.</summary>
    public uint NextRequestId
    {
        get
        {
            lock (gate)
                return _reqId;
        }
    }

    /// <summary>Requests sent and not yet answered (the connect completion's callback included while it waits).</summary>
    public int PendingCallBacks
    {
        get
        {
            lock (gate)
                return _eventManager.CallBackCount;
        }
    }

    /// <summary>Messages queued for the next pump.</summary>
    public int QueuedMessages => __receiveMsgQueue.Count;

    /// <summary>Adds a route listener, called for each push or client event of that name.</summary>
    public void on(string? eventName, Action<Message>? callback) => _eventManager.AddOnEvent(eventName, callback);

    public void cleanEventListeners(string? eventName) => _eventManager.RemoveEvents(eventName);

    /// <summary>Removes every route listener; pending request callbacks stay.</summary>
    public void removeAllEventListeners() => _eventManager.RemoveAllEvents();

    void IProtocolOwner.processMessage(Protocol from, Message message)
    {
        if (message is null)
            return;
        lock (gate)
            if (from == _protocol && state == NetWorkState.CONNECTED)
                __receiveMsgQueue.Enqueue(message);
    }

    void IProtocolOwner._onConnectSucceed(Protocol from)
    {
        lock (gate)
            if (from == _protocol && state == NetWorkState.CONNECTED)
                Enqueue(SucceedEvent, null);
    }

    void IProtocolOwner.Disconnect(Protocol from)
    {
        lock (gate)
            if (from == _protocol)
                Disconnect();
    }

    void IProtocolOwner.OnServiceKick(Protocol from)
    {
        lock (gate)
            if (from == _protocol)
                OnServiceKick();
    }

    private void Enqueue(string eventName, string? reason) =>
        __receiveMsgQueue.Enqueue(
            new Message(
                0,
                eventName,
                null,
                null,
                MessageType.MSG_SYS,
                reason is null ? null : new JsonObject { ["reason"] = reason }
            )
        );
}
