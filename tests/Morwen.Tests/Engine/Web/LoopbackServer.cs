/*
 * Gives the web tests a real HTTP peer whose reply is fixed when it is built. The constructor
 * starts listening and launches AcceptAll, which hands each connection to its own Serve task;
 * Serve reads the request, records it in Requests and then answers or stays silent. The
 * cancellation token is shared by the accept loop and the silent connections, and Dispose cancels
 * it to end both.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morwen.Tests.Engine.Web;

/// <summary>
/// A tiny HTTP server on the loopback address: it keeps each request it reads and answers every one with the
/// same status and body, or not at all.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly int status;
    private readonly string body;
    private readonly bool answers;

    public LoopbackServer(int status = 200, string body = "", bool answers = true)
    {
        this.status = status;
        this.body = body;
        this.answers = answers;
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    /// <summary>
    /// The real port is known only while the listener is active, so read this before disposing the
    /// server.
    /// </summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Each request as received: request line, headers and body.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    private async Task AcceptAll()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection that is held open does not keep the next one from
                // being accepted.
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            // Recorded before the answer is written, so a client that has its answer can count on
            // the request being here.
            Requests.Enqueue(request);
            if (!answers)
            {
                // Keeps the connection open without a byte until Dispose, so the client sees
                // silence and not a closed connection. The empty continuation absorbs the
                // cancellation.
                await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(static _ => { });
                return;
            }
            // Content-Length counts bytes, not characters: "你好" is 2 characters but 6 bytes.
            var payload = Encoding.UTF8.GetBytes(body);
            var head =
                $"HTTP/1.1 {status} Status\r\nContent-Length: {payload.Length}\r\n"
                + "Content-Type: text/plain; charset=utf-8\r\nX-Test: yes\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(payload);
        }
    }

    private static async Task<string> ReadRequest(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        var headerEnd = -1;
        // Stays 0 without a Content-Length header, so such a request ends at the blank line.
        var length = 0;
        while (headerEnd < 0 || received.Count < headerEnd + length)
        {
            var n = await stream.ReadAsync(buffer);
            // The client closed its side; whatever has arrived is returned.
            if (n == 0)
                break;
            received.AddRange(buffer.AsSpan(0, n));
            if (headerEnd >= 0)
                continue;
            // Decodes from the start after each read, so a blank line split between two reads is
            // still found.
            var text = Encoding.UTF8.GetString(received.ToArray());
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                continue;
            // A character index used as a byte count, which holds for ASCII headers.
            headerEnd = end + 4;
            foreach (var line in text[..end].Split("\r\n"))
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    length = int.Parse(line["Content-Length:".Length..].Trim());
        }
        return Encoding.UTF8.GetString(received.ToArray());
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
