/*
 * Carries one client's connection over a Transporter, whose package callback is OnPackage. That
 * method checks incoming types against Shaken and Working, so the handshake request, its
 * acknowledgement, and then heartbeats and data have to arrive in that order. Outgoing messages
 * get their header and body in SendMessage and their framing in SendPackage. Nothing runs until
 * Start is called, and Close may come from the transporter's callback or from outside.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.LocalServers;

/// <summary>One client of the game server: the handshake, then requests and notifications in stream order.</summary>
internal sealed partial class GameServerSession
{
    private readonly GameServer server;
    private readonly Socket socket;
    private readonly Transporter transporter;
    /// <summary>
    /// Zero until Close begins, then 1; an int so that Interlocked.Exchange can test and set it in
    /// one step.
    /// </summary>
    private int closed;

    public GameServerSession(GameServer server, Socket socket)
    {
        this.server = server;
        this.socket = socket;
        transporter = new Transporter(socket, OnPackage, _ => Close());
    }

    /// <summary>Set by a login; only logged-in clients chat and hear chat.</summary>
    public string? UserName { get; private set; }

    private bool Working { get; set; }

    private bool Shaken { get; set; }

    public void Start() => transporter.start();

    /// <summary>Tells the client it is kicked; it closes the stream, which ends the session.</summary>
    public void Kick() => SendPackage(PackageType.PKG_KICK, []);

    public void Close()
    {
        // The first caller gets 0 back and tears down; a second thread, or the transporter's
        // callback during close, gets 1 and returns.
        if (Interlocked.Exchange(ref closed, 1) != 0)
            return;
        transporter.close();
        server.Remove(this);
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Already gone; closing is all that is left.
        }
        socket.Close();
    }

    /// <summary>Sends a push on a route; described routes are encoded, others go as JSON text.</summary>
    public void Push(string route, JsonObject body) => SendMessage(MessageType.MSG_PUSH, 0, route, body);

    private void OnPackage(byte[] bytes, int size)
    {
        var type = (PackageType)bytes[0];
        // The length comes from size, not from the buffer, so spare bytes behind the package stay
        // out of the body; a size equal to HeadLength gives an empty body.
        var body = bytes.AsSpan(PackageProtocol.HeadLength, size - PackageProtocol.HeadLength);
        switch (type)
        {
            case PackageType.PKG_HANDSHAKE when !Shaken:
                OnHandshake(body);
                break;
            case PackageType.PKG_HANDSHAKE_ACK when Shaken:
                Working = true;
                break;
            case PackageType.PKG_HEARTBEAT when Working:
                SendPackage(PackageType.PKG_HEARTBEAT, []);
                break;
            case PackageType.PKG_DATA when Working:
                OnMessage(body);
                break;
            // A known type in the wrong state fails its when clause and lands here too, such as a
            // heartbeat before the acknowledgement or a second handshake after an accepted one.
            default:
                throw new WireFormatException($"A {type} package came out of turn.");
        }
    }

    private void OnHandshake(ReadOnlySpan<byte> body)
    {
        var request = JsonValues.ParseObject(body, "The handshake request is not JSON.");
        if (request?["sys"] is not JsonObject sys || !JsonValues.TryGetString(sys["version"], out _))
        {
            // Shaken stays false, so the client can send another handshake on the same connection.
            SendPackage(PackageType.PKG_HANDSHAKE, Encoding.UTF8.GetBytes("""{"code":500}"""));
            return;
        }
        Shaken = true;
        SendPackage(PackageType.PKG_HANDSHAKE, server.Data.HandshakeReply);
    }

    private void SendMessage(MessageType type, uint id, string route, JsonObject body)
    {
        var data = server.Data;
        var encoded = data.Codec.EncodeProtos.Find(route) is null
            ? Encoding.UTF8.GetBytes(JsonValues.ToText(body))
            : data.Codec.encode(route, body);
        var header = new byte[MessageHeader.MaxLength];
        // Null when the route has no code in the dictionary; the route's text is passed to the
        // header writer either way.
        int? code = data.Codes.TryGetValue(route, out var found) ? found : null;
        var headerLength = MessageHeader.Write(header, type, id, code, Encoding.UTF8.GetBytes(route));
        // The header buffer has the maximum length, so just the part that was written goes out
        // ahead of the body.
        SendPackage(PackageType.PKG_DATA, [.. header.AsSpan(0, headerLength), .. encoded]);
    }

    private void SendPackage(PackageType type, byte[] body) => transporter.send(PackageProtocol.Build(type, body));
}
