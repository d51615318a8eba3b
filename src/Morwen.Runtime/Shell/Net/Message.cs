using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>One received message, or an event the connection makes for itself, on its way to the main thread.</summary>
public sealed class Message(
    uint id,
    string route,
    byte[]? msgByts,
    string? rawString,
    MessageType type,
    JsonObject? jsonObj
)
{
    /// <summary>Request id of a response; for a client event the callback id, 0 for route listeners.</summary>
    public uint id { get; } = id;

    public string route { get; } = route;

    /// <summary>The raw body when the route has no description; null otherwise.</summary>
    public byte[]? msgByts { get; } = msgByts;

    /// <summary>JSON text of <see cref="jsonObj"/> when a description decoded the body.</summary>
    public string? rawString { get; } = rawString;

    public MessageType type { get; } = type;

    /// <summary>The decoded body, or a client event's reason object; null for raw bodies.</summary>
    public JsonObject? jsonObj { get; } = jsonObj;
}
