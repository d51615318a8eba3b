using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// A set of message descriptions as the server sends them: one entry for each described route, and shared
/// types under "message NAME". Read whole when made, so that a bad set fails at once.
/// </summary>
public sealed class ProtoSchema
{
    /// <summary>Deepest nesting of descriptions and of decoded messages.</summary>
    public const int MaxDepth = 32;

    private const string TypePrefix = "message ";

    private readonly Dictionary<string, ProtoMessage> entries = new(StringComparer.Ordinal);

    public ProtoSchema(JsonObject? descriptions)
    {
        if (descriptions is null)
            return;
        foreach (var (name, value) in descriptions)
            entries[name] = new ProtoMessage(ProtoMessage.AsObject(value, name), 0);
        foreach (var entry in entries.Values)
            entry.Resolve(this);
    }

    public static ProtoSchema Empty { get; } = new(null);

    /// <summary>The description of a route, or null when the route is not described.</summary>
    public ProtoMessage? Find(string route) => entries.GetValueOrDefault(route);

    internal ProtoMessage? FindType(string typeName) => entries.GetValueOrDefault(TypePrefix + typeName);
}
