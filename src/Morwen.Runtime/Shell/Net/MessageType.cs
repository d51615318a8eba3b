namespace Morwen.Runtime.Shell.Net;

/// <summary>Kind of a message: bits 1-3 of its flag byte, or a client event that never goes on the wire.</summary>
public enum MessageType
{
    /// <summary>An event the client makes itself (connected, disconnected, kicked, refused send).</summary>
    MSG_SYS = -1,
    MSG_REQUEST = 0,
    MSG_NOTIFY = 1,
    MSG_RESPONSE = 2,
    MSG_PUSH = 3,
}
