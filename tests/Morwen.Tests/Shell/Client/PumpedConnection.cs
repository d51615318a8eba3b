using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Shell.Net;

namespace Morwen.Tests.Shell.Client;

/// <summary>
/// A connection pumped by the test as the root object would, recording its four client events and every
/// push in <see cref="Heard"/> in the order they were delivered.
/// </summary>
internal sealed class PumpedConnection : IDisposable
{
    private const int GuardMilliseconds = 10_000;

    public PumpedConnection()
    {
        foreach (
            var name in new[]
            {
                Connection.SucceedEvent,
                Connection.ErrorEvent,
                Connection.DisconnectEvent,
                Connection.KickEvent,
            }
        )
            Listen(name);
    }

    public SteppedFrameTimes Times { get; } = new();

    public Connection Connection => field ??= new Connection(Times);

    public List<string> Heard { get; } = [];

    public void Listen(string route) => Connection.on(route, message => Heard.Add(message.route));

    /// <summary>Connects and pumps until the handshake has been sent; <paramref name="peer"/> accepts meanwhile.</summary>
    public void Connect(int port, JsonObject? user = null)
    {
        var connected = false;
        Connection.InitClient("127.0.0.1", port, _ => connected = Connection.connect(user, null));
        PumpUntil(() => connected);
    }

    public void PumpUntil(Func<bool> done)
    {
        var deadline = Environment.TickCount64 + GuardMilliseconds;
        while (true)
        {
            Connection.Update();
            if (done())
                return;
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("The connection never got there; heard: " + string.Join(", ", Heard));
            Thread.Sleep(1);
        }
    }

    public void PumpUntilHeard(string route) => PumpUntil(() => Heard.Contains(route));

    /// <summary>Sends a request and pumps until its response has come.</summary>
    public Message Request(string route, string json)
    {
        Message? answer = null;
        Connection.request(route, JsonNode.Parse(json)!.AsObject(), message => answer = message);
        PumpUntil(() => answer is not null);
        return answer!;
    }

    public void Dispose() => Connection.OnInitiative();
}
