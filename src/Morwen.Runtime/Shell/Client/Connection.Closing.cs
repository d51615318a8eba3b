using System.Net.Sockets;
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Shell.Client;

// Leaving a connection: one close step and three paths through it. Each path runs under the lock and does
// nothing once disconnected, so however many threads find the connection lost, it ends once.
public sealed partial class Connection
{
    /// <summary>The connection was lost (stream closed, read or write failed, heartbeat unanswered, connect failed).</summary>
    private void Disconnect() => End(DisconnectEvent);

    /// <summary>The server kicked this client, or the connect could not be started.</summary>
    private void OnServiceKick() => End(KickEvent);

    /// <summary>Closes the connection on purpose: no event follows, and every callback and listener is dropped.</summary>
    public void OnInitiative()
    {
        lock (gate)
        {
            if (state == NetWorkState.DISCONNECTED)
                return;
            OnDisconnect();
            _eventManager.Release();
            state = NetWorkState.DISCONNECTED;
        }
    }

    // The state is set before the event is queued, so a listener of the event may reconnect at once. Pending
    // request callbacks are dropped uncalled: ids start again at 100 and must find a free table.
    private void End(string eventName)
    {
        lock (gate)
        {
            if (state == NetWorkState.DISCONNECTED)
                return;
            OnDisconnect();
            _eventManager.ClearCallBacks();
            state = NetWorkState.DISCONNECTED;
            Enqueue(eventName, eventName);
        }
    }

    /// <summary>
    /// The shared close step: undelivered messages dropped, the protocol stopped, the socket shut down and
    /// always closed, ids back to the first.
    /// </summary>
    private void OnDisconnect()
    {
        __receiveMsgQueue.Clear();
        _reqId = FirstRequestId;
        var protocol = _protocol;
        var socket = _socket;
        _protocol = null;
        _socket = null;
        try
        {
            protocol?.close();
        }
        catch (Exception e)
        {
            Log.Warning($"stopping the game server protocol failed: {e.Message}");
        }
        if (socket is null)
            return;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Not connected yet, or already reset by the peer: there is nothing to shut down.
        }
        finally
        {
            socket.Dispose();
        }
    }
}
