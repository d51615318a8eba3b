using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Shell.Net;

namespace Morwen.Tests.Shell.Client;

/// <summary>
/// A scripted server on a loopback port that the connection under test dials: the test accepts, reads the
/// client's packages and writes what it likes, or nothing. Reads give up after a guard time.
/// </summary>
internal sealed class ListeningPeer : IDisposable
{
    private const int GuardMilliseconds = 10_000;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? server;

    public ListeningPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public Socket Server => server ?? throw new InvalidOperationException("nobody has been accepted");

    public void Accept()
    {
        server = listener.AcceptSocket();
        server.NoDelay = true;
        server.ReceiveTimeout = GuardMilliseconds;
    }

    /// <summary>Accepts, reads the handshake and answers it with the given sys object.</summary>
    public JsonObject Handshake(string sys = """{"heartbeat":0}""")
    {
        Accept();
        var handshake = ReadPackage();
        Assert.Equal((byte)PackageType.PKG_HANDSHAKE, handshake[0]);
        Write(
            Package(
                PackageType.PKG_HANDSHAKE,
                System.Text.Encoding.UTF8.GetBytes("{\"code\":200,\"sys\":" + sys + ",\"user\":{}}")
            )
        );
        Assert.Equal(new byte[] { 2, 0, 0, 0 }, ReadPackage());
        return JsonNode.Parse(handshake.AsSpan(PackageProtocol.HeadLength))!.AsObject();
    }

    public void Write(byte[] bytes) => Server.Send(bytes);

    public static byte[] Package(PackageType type, byte[] body) => PackageProtocol.Build(type, body);

    /// <summary>A push of a JSON text body on an undescribed route.</summary>
    public static byte[] Push(string route, string json) =>
        Package(PackageType.PKG_DATA, [6, (byte)route.Length, .. System.Text.Encoding.UTF8.GetBytes(route + json)]);

    /// <summary>The next whole package the client sent, header included.</summary>
    public byte[] ReadPackage() => WirePeer.ReadPackage(Server);

    public void HangUp() => Server.Shutdown(SocketShutdown.Both);

    public void Dispose()
    {
        server?.Dispose();
        listener.Stop();
        listener.Dispose();
    }
}
