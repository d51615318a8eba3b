using System.Collections.Concurrent;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Tests.Shell.Net;

/// <summary>Stands in for the connection: records what the protocol tells it, in order, from any thread.</summary>
internal sealed class RecordingOwner : IProtocolOwner
{
    private const int GuardMilliseconds = 10_000;

    private readonly BlockingCollection<string> said = [];

    public ConcurrentQueue<Message> Messages { get; } = new();

    /// <summary>Every call after the first disconnect or kick, which the protocol promises never to make.</summary>
    public int LateCalls { get; private set; }

    private bool ended;

    public void processMessage(Protocol from, Message message)
    {
        Messages.Enqueue(message);
        Say("message " + message.route);
    }

    public void Disconnect(Protocol from) => End("disconnect");

    public void OnServiceKick(Protocol from) => End("kick");

    public void _onConnectSucceed(Protocol from) => Say("connected");

    /// <summary>The next thing said, waiting for it.</summary>
    public string Next() =>
        said.TryTake(out var next, GuardMilliseconds) ? next : throw new TimeoutException("The protocol fell silent.");

    /// <summary>Nothing more was said so far.</summary>
    public bool Quiet => said.Count == 0;

    private void End(string what)
    {
        if (ended)
            LateCalls++;
        ended = true;
        Say(what);
    }

    private void Say(string what)
    {
        if (ended && !what.StartsWith("disconnect") && !what.StartsWith("kick"))
            LateCalls++;
        said.Add(what);
    }
}
