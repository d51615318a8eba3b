namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// What a protocol tells the connection that owns it. Calls come from the network threads and the main
/// thread. Each names the protocol it comes from, so that a connection which has moved on to a new protocol
/// can ignore a late call from an old one. A protocol ends with at most one of <see cref="Disconnect"/> and
/// <see cref="OnServiceKick"/>, and says nothing once closed.
/// </summary>
public interface IProtocolOwner
{
    /// <summary>Queue a decoded push or response for the main thread.</summary>
    void processMessage(Protocol from, Message message);

    /// <summary>The connection was lost: stream closed, read or write failed, bad data, or heartbeats unanswered.</summary>
    void Disconnect(Protocol from);

    /// <summary>The server kicked this client.</summary>
    void OnServiceKick(Protocol from);

    /// <summary>The server accepted the handshake; requests may flow.</summary>
    void _onConnectSucceed(Protocol from);
}
