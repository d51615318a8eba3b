using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

// Requests and notifications, on the main thread.
public sealed partial class Connection
{
    /// <summary>
    /// Sends a request; <paramref name="callback"/> later takes its response. Refused with the client event
    /// "Error" until the server has accepted the handshake. A message that cannot be framed raises to the
    /// caller; either way no callback is kept.
    /// </summary>
    public void request(string route, JsonObject msg, Action<Message>? callback) =>
        Send(route, callback, (protocol, id) => protocol.send(route, id, msg));

    /// <summary>The same with a byte body, sent as given.</summary>
    public void request(string route, byte[] msg, Action<Message>? callback) =>
        Send(route, callback, (protocol, id) => protocol.send(route, id, msg));

    /// <summary>Sends a notification, which has no response; refused as a request is.</summary>
    public void notify(string route, JsonObject msg) =>
        Send(route, null, (protocol, _) => protocol.send(route, 0, msg), notification: true);

    public void notify(string route, byte[] msg) =>
        Send(route, null, (protocol, _) => protocol.send(route, 0, msg), notification: true);

    // The callback goes in before the send, so that a quick response finds it, and out again when the send fails.
    private void Send(
        string route,
        Action<Message>? callback,
        Func<Protocol, uint, bool> send,
        bool notification = false
    )
    {
        lock (gate)
        {
            if (state != NetWorkState.CONNECTED || _protocol is not { State: ProtocolState.working } protocol)
            {
                Enqueue(ErrorEvent, NetworkDownReason);
                return;
            }
            if (notification)
            {
                if (!send(protocol, 0))
                    Enqueue(ErrorEvent, NetworkDownReason);
                return;
            }
            var id = FreeRequestId();
            if (callback is not null)
                _eventManager.SetCallBack(id, callback);
            var sent = false;
            try
            {
                sent = send(protocol, id);
            }
            finally
            {
                if (!sent)
                    _eventManager.RemoveCallBack(id);
            }
            if (!sent)
            {
                Enqueue(ErrorEvent, NetworkDownReason);
                return;
            }
            _reqId = Next(id);
        }
    }

    /// <summary>The next id from <see cref="_reqId"/> that no pending callback holds.</summary>
    private uint FreeRequestId()
    {
        var id = _reqId;
        while (_eventManager.HasCallBack(id))
            id = Next(id);
        return id;
    }

    /// <summary>Ids run 100 .. 4294967294 and then from 100 again.</summary>
    internal static uint Next(uint id) => id + 1 == uint.MaxValue ? FirstRequestId : id + 1;
}
