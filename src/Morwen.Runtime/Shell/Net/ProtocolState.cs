namespace Morwen.Runtime.Shell.Net;

/// <summary>Life of one protocol: requests and notifications pass only while <see cref="working"/>.</summary>
public enum ProtocolState
{
    start = 1,
    handshaking = 2,
    working = 3,
    closed = 4,
}
