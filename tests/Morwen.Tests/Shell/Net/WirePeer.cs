using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Tests.Shell.Net;

/// <summary>
/// A scripted server on a loopback port: the test reads the client's packages and writes whatever bytes it
/// likes, whole, one at a time, or not at all. Reads give up after a guard time so a fault fails instead of hanging.
/// </summary>
internal sealed class WirePeer : IDisposable
{
    private const int GuardMilliseconds = 10_000;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WirePeer()
    {
        listener.Start();
        Client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        Client.Connect((IPEndPoint)listener.LocalEndpoint);
        Server = listener.AcceptSocket();
        Server.NoDelay = true;
        Server.ReceiveTimeout = GuardMilliseconds;
    }

    /// <summary>The client's end, for the code under test.</summary>
    public Socket Client { get; }

    public Socket Server { get; }

    /// <summary>The next whole package the client sent, header included.</summary>
    public byte[] ReadPackage() => ReadPackage(Server);

    /// <summary>The next whole package that arrives on <paramref name="server"/>, header included.</summary>
    public static byte[] ReadPackage(Socket server)
    {
        var head = ReadExactly(server, PackageProtocol.HeadLength);
        var length = (head[1] << 16) | (head[2] << 8) | head[3];
        return [.. head, .. ReadExactly(server, length)];
    }

    public JsonObject ReadHandshake()
    {
        var package = ReadPackage();
        Assert.Equal((byte)PackageType.PKG_HANDSHAKE, package[0]);
        return JsonNode.Parse(package.AsSpan(PackageProtocol.HeadLength))!.AsObject();
    }

    public void Write(byte[] bytes) => Server.Send(bytes);

    /// <summary>Writes each byte in a send of its own.</summary>
    public void Trickle(byte[] bytes)
    {
        foreach (var value in bytes)
            Server.Send([value]);
    }

    public static byte[] Package(PackageType type, byte[] body) => PackageProtocol.Build(type, body);

    public static byte[] HandshakeReply(string sys, int code = 200) =>
        Package(
            PackageType.PKG_HANDSHAKE,
            Encoding.UTF8.GetBytes("{\"code\":" + code + ",\"sys\":" + sys + ",\"user\":{\"id\":7}}")
        );

    public void HangUp() => Server.Shutdown(SocketShutdown.Both);

    public void Dispose()
    {
        Server.Dispose();
        Client.Dispose();
        listener.Stop();
        listener.Dispose();
    }

    private static byte[] ReadExactly(Socket server, int count)
    {
        var bytes = new byte[count];
        var read = 0;
        while (read < count)
        {
            var got = server.Receive(bytes, read, count - read, SocketFlags.None);
            if (got == 0)
                throw new InvalidOperationException("The client closed the stream.");
            read += got;
        }
        return bytes;
    }
}
