using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// One connection's protocol over one socket: handshake, heartbeat, kick and the message codec. Packages are
/// handled on the receive thread and their results passed to the owning connection, which queues them for the
/// main thread. Once closed, or once it has reported the end, it tells the owner nothing more.
/// </summary>
public sealed partial class Protocol
{
    private readonly Transporter _transporter;
    private readonly HandShakeService _handshake;
    private readonly IProtocolOwner _connection;
    private readonly IFrameTimes frameTimes;

    private volatile MessageProtocol? _messageProtocol;
    private volatile HeartBeatService? _heartBeatService;
    private int _state = (int)ProtocolState.start;

    /// <summary>1 once the owner has been told of a disconnect or kick.</summary>
    private int ended;

    public Protocol(IProtocolOwner connection, Socket socket, IFrameTimes? frameTimes = null)
    {
        _connection = connection;
        this.frameTimes = frameTimes ?? EngineFrameTimes.Instance;
        _transporter = new Transporter(socket, processMessage, onDisconnect);
        _handshake = new HandShakeService(this);
    }

    public ProtocolState State => (ProtocolState)Volatile.Read(ref _state);

    /// <summary>Made by the accepted handshake.</summary>
    public HeartBeatService? HeartBeat => _heartBeatService;

    /// <summary>Made by the accepted handshake.</summary>
    public MessageProtocol? Messages => _messageProtocol;

    public IProtocolOwner getConnection() => _connection;

    /// <summary>Starts the transport and sends the handshake with the script's user object.</summary>
    /// <param name="callback">Takes the user object of the server's reply, on the receive thread.</param>
    public void start(JsonObject? user, Action<JsonObject>? callback)
    {
        // Before the request goes out, or a quick reply would find the wrong state and be ignored.
        Interlocked.CompareExchange(ref _state, (int)ProtocolState.handshaking, (int)ProtocolState.start);
        _transporter.start();
        try
        {
            _handshake.request(user, callback);
        }
        catch
        {
            // A user object too long for a package: nothing is left running.
            close();
            throw;
        }
    }

    /// <summary>
    /// Queues a request (id not 0) or notification. False, sending nothing, unless the handshake has been
    /// accepted; a message that cannot be framed fails, leaving no request recorded.
    /// </summary>
    public bool send(string route, uint id, JsonObject msg)
    {
        var messages = _messageProtocol;
        if (State != ProtocolState.working || messages is null)
            return false;
        var body = messages.encode(route, id, msg);
        sendPackage(PackageType.PKG_DATA, body, body.Length);
        return true;
    }

    /// <summary>The same with a byte body, which is sent as given.</summary>
    public bool send(string route, uint id, byte[] msg)
    {
        var messages = _messageProtocol;
        if (State != ProtocolState.working || messages is null)
            return false;
        var body = messages.encode(route, id, msg, out var size);
        sendPackage(PackageType.PKG_DATA, body, size);
        return true;
    }

    /// <summary>Queues the heartbeat package, unless closed.</summary>
    public void send(PackageType type)
    {
        if (State != ProtocolState.closed)
            _transporter.send(PackageProtocol.encode(type));
    }

    /// <summary>Stops the transport and the heartbeat; the owner then closes the socket.</summary>
    public void close()
    {
        Volatile.Write(ref _state, (int)ProtocolState.closed);
        _transporter.close();
        _heartBeatService?.stop();
    }

    /// <summary>One frame's heartbeat tick, on the main thread.</summary>
    public void OnUpHeartBeat() => _heartBeatService?.OnUpHeartBeat();

    internal void sendPackage(PackageType type, byte[] body) => sendPackage(type, body, body.Length);

    internal void sendPackage(PackageType type, byte[] body, int size)
    {
        var package = PackageProtocol.encode(type, body, size, out var length);
        _transporter.send(package, length);
    }

    /// <summary>The end of the stream or a failure on either thread, reported once.</summary>
    internal void onDisconnect(string reason)
    {
        if (State == ProtocolState.closed || Interlocked.Exchange(ref ended, 1) != 0)
            return;
        Log.Warning($"Game server connection ended: {reason}");
        _connection.Disconnect(this);
    }

    internal void OnHeartBeatTimeout() => onDisconnect("No heartbeat from the server");

    private void OnKick()
    {
        if (State == ProtocolState.closed || Interlocked.Exchange(ref ended, 1) != 0)
            return;
        _connection.OnServiceKick(this);
    }
}
