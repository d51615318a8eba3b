using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Tests.Shell.Net;

/// <summary>A client protocol connected to a loopback port, with its owner's record to wait on.</summary>
internal sealed class ServerClient : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private uint nextId = 100;

    public ServerClient(int port)
    {
        socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
        Protocol = new Protocol(Owner, socket, Times);
        Protocol.start(new JsonObject(), null);
        Assert.Equal("connected", Owner.Next());
    }

    public RecordingOwner Owner { get; } = new();

    public SteppedFrameTimes Times { get; } = new();

    public Protocol Protocol { get; }

    /// <summary>Messages that came before the one waited for, kept for a later wait.</summary>
    private readonly List<Message> early = [];

    /// <summary>Sends a request and waits for its response.</summary>
    public Message Request(string route, string json)
    {
        Assert.True(Protocol.send(route, nextId++, JsonNode.Parse(json)!.AsObject()));
        return Expect(route);
    }

    /// <summary>The next message on the route, waiting for it when it has not come yet.</summary>
    public Message Expect(string route)
    {
        var kept = early.FindIndex(message => message.route == route);
        if (kept >= 0)
        {
            var found = early[kept];
            early.RemoveAt(kept);
            return found;
        }
        while (true)
        {
            var said = Owner.Next();
            Assert.StartsWith("message", said);
            Assert.True(Owner.Messages.TryDequeue(out var message));
            if (message.route == route)
                return message;
            early.Add(message);
        }
    }

    public void Dispose()
    {
        Protocol.close();
        socket.Dispose();
    }
}
