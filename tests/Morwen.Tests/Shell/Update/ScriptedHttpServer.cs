using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morwen.Tests.Shell.Update;

/// <summary>
/// A loopback HTTP server that answers each path with a scripted reply written straight to the socket, so that
/// a test can send a short, empty, unmeasured or trickling body, and then hang up. One request a connection.
/// </summary>
public sealed class ScriptedHttpServer : IDisposable
{
    /// <summary>Writes the whole reply to a request; the connection is closed after it returns.</summary>
    public delegate void Reply(string method, Stream connection);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Reply> routes = [];
    private readonly Thread acceptor;

    public ScriptedHttpServer()
    {
        listener.Start();
        acceptor = new Thread(Accept) { IsBackground = true };
        acceptor.Start();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public void Route(string path, Reply reply)
    {
        lock (routes)
            routes[path] = reply;
    }

    public void Dispose()
    {
        listener.Stop();
        acceptor.Join();
    }

    /// <summary>A status line and headers; the body, if any, follows from the caller.</summary>
    public static void Head(Stream connection, int status, long? length)
    {
        var text = new StringBuilder($"HTTP/1.1 {status} Scripted\r\nConnection: close\r\n");
        if (length is { } known)
            text.Append($"Content-Length: {known}\r\n");
        text.Append("\r\n");
        connection.Write(Encoding.ASCII.GetBytes(text.ToString()));
        connection.Flush();
    }

    /// <summary>A whole reply: the length for HEAD, the length and body for GET.</summary>
    public static Reply Whole(byte[] body, bool sendLength = true) =>
        (method, connection) =>
        {
            Head(connection, 200, sendLength ? body.Length : null);
            if (method == "GET")
                connection.Write(body);
        };

    private void Accept()
    {
        while (true)
        {
            TcpClient socket;
            try
            {
                socket = listener.AcceptTcpClient();
            }
            catch (SocketException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (InvalidOperationException)
            {
                // Stopped between two accepts.
                return;
            }
            new Thread(() => Serve(socket)) { IsBackground = true }.Start();
        }
    }

    private void Serve(TcpClient socket)
    {
        using var _ = socket;
        try
        {
            var stream = socket.GetStream();
            var (method, path) = ReadRequest(stream);
            Reply? reply;
            lock (routes)
                routes.TryGetValue(path, out reply);
            if (reply is null)
                Head(stream, 404, 0);
            else
                reply(method, stream);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // The client hung up first, or the test ended: nothing to answer.
        }
    }

    private static (string Method, string Path) ReadRequest(Stream stream)
    {
        var bytes = new List<byte>();
        while (bytes.Count < 4 || !(bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            var b = stream.ReadByte();
            if (b < 0)
                throw new IOException("the request ended early");
            bytes.Add((byte)b);
        }
        var line = Encoding.ASCII.GetString([.. bytes]).Split("\r\n")[0].Split(' ');
        return (line[0], line[1]);
    }
}
