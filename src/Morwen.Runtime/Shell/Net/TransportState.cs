namespace Morwen.Runtime.Shell.Net;

/// <summary>Where the receive assembly stands: in a package header, in its body, or stopped for good.</summary>
public enum TransportState
{
    readHead = 1,
    readBody = 2,
    closed = 3,
}
