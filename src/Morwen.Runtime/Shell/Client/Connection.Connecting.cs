using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

// Connecting: the TCP connect, its completion on a network thread, and the protocol's start.
public sealed partial class Connection
{
    /// <summary>
    /// Starts the TCP connect to <paramref name="host"/>:<paramref name="port"/>; <paramref name="callback"/>
    /// runs on the main thread once it has succeeded. A host that does not resolve, or a connect that cannot
    /// be started, ends in the kick event; a connect that fails later, in the disconnect event.
    /// </summary>
    /// <exception cref="InvalidOperationException">With an empty message, unless disconnected.</exception>
    public void InitClient(string host, int port, Action<Message>? callback) =>
        Start(host, port, callback, logged: true);

    /// <summary>The same; <paramref name="wsUrl"/> is not used, as the only transport is TCP.</summary>
    public void InitClient(string host, int port, string? wsUrl, Action<Message>? callback) =>
        Start(host, port, callback, logged: false);

    /// <summary>
    /// Starts the protocol on the connected socket: the receive and send threads and the handshake with
    /// <paramref name="user"/>. False, logged, when there is no connected socket or the handshake cannot be
    /// sent; the connection then ends as if lost.
    /// </summary>
    public bool connect(JsonObject? user, Action<JsonObject>? handshakeCallback)
    {
        lock (gate)
        {
            if (state != NetWorkState.CONNECTED || _protocol is not { } protocol)
                return false;
            try
            {
                protocol.start(user, handshakeCallback);
                return true;
            }
            catch (Exception e) when (e is WireFormatException or SocketException or ObjectDisposedException)
            {
                Log.Error($"the game server handshake could not be sent: {e.Message}");
                Disconnect();
                return false;
            }
        }
    }

    private void Start(string host, int port, Action<Message>? callback, bool logged)
    {
        Socket socket;
        lock (gate)
        {
            if (state != NetWorkState.DISCONNECTED)
                throw new InvalidOperationException("");
            if (logged)
                NetLuaUtils.Log("Connect to " + host + " with port " + port);
            state = NetWorkState.CONNECTING;
            try
            {
                var address = Resolve(host);
                socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                _socket = socket;
                if (callback is null)
                    _eventManager.RemoveCallBack(SYS_MSG_CONNECTED);
                else
                    _eventManager.SetCallBack(SYS_MSG_CONNECTED, callback);
                _ = ConnectAsync(socket, new IPEndPoint(address, port));
            }
            catch (Exception e) when (e is SocketException or ArgumentException or InvalidOperationException)
            {
                Log.Warning($"cannot connect to the game server at {host}:{port}: {e.Message}");
                OnServiceKick();
            }
        }
    }

    /// <summary>The first IPv6 or IPv4 address of the host, in the resolver's order.</summary>
    private static IPAddress Resolve(string host)
    {
        foreach (var address in Dns.GetHostAddresses(host))
            if (address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
                return address;
        throw new InvalidOperationException("the host has no IPv4 or IPv6 address");
    }

    private async Task ConnectAsync(Socket socket, IPEndPoint endPoint)
    {
        var connected = false;
        try
        {
            await socket.ConnectAsync(endPoint).ConfigureAwait(false);
            connected = true;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Log.Warning($"the game server connect failed: {e.Message}");
        }
        OnConnected(socket, connected);
    }

    /// <summary>The connect completion, on a network thread; a socket of an attempt since closed is only disposed.</summary>
    private void OnConnected(Socket socket, bool connected)
    {
        lock (gate)
        {
            if (socket != _socket || state != NetWorkState.CONNECTING)
            {
                socket.Dispose();
                return;
            }
            if (!connected)
            {
                Disconnect();
                return;
            }
            _protocol = new Protocol(this, socket, frameTimes);
            state = NetWorkState.CONNECTED;
            __receiveMsgQueue.Enqueue(new Message(SYS_MSG_CONNECTED, "", null, null, MessageType.MSG_SYS, null));
        }
    }
}
