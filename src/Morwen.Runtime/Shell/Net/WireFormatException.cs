namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// Bytes or JSON that break the game server protocol, or a message that cannot be framed. On receipt it ends
/// the connection; on a send it reaches the sender.
/// </summary>
public sealed class WireFormatException(string message) : Exception(message);
