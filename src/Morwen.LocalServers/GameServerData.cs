using System.Text;
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;

namespace Morwen.LocalServers;

/// <summary>
/// What the game server tells clients in the handshake, read from a JSON file: heartbeat seconds, the route
/// dictionary, and message descriptions for what clients send ("client") and what the server sends ("server").
/// </summary>
public sealed class GameServerData
{
    private const string DefaultResource = "game-server.json";

    private GameServerData(JsonObject source)
    {
        if (JsonValues.TryGetDouble(source["heartbeat"], out var seconds))
            HeartbeatSeconds = seconds;
        var dict = source["dict"] as JsonObject;
        if (dict is not null)
            foreach (var (route, value) in dict)
                if (JsonValues.TryGetInteger(value, out var code) && code is >= 0 and <= ushort.MaxValue)
                {
                    Codes[route] = (int)code;
                    Routes[(int)code] = route;
                }
        var protos = source["protos"] as JsonObject;
        var client = protos?["client"] as JsonObject;
        var server = protos?["server"] as JsonObject;
        Codec = new Protobuf(new ProtoSchema(server), new ProtoSchema(client));
        HandshakeReply = Encoding.UTF8.GetBytes(
            JsonValues.ToText(
                new JsonObject
                {
                    ["code"] = 200,
                    ["sys"] = new JsonObject
                    {
                        ["heartbeat"] = HeartbeatSeconds,
                        ["dict"] = dict?.DeepClone(),
                        ["protos"] = new JsonObject
                        {
                            ["server"] = server?.DeepClone(),
                            ["client"] = client?.DeepClone(),
                        },
                    },
                    ["user"] = new JsonObject(),
                }
            )
        );
    }

    public double HeartbeatSeconds { get; }

    /// <summary>Route text to its code.</summary>
    public Dictionary<string, int> Codes { get; } = new(StringComparer.Ordinal);

    /// <summary>Code to its route text.</summary>
    public Dictionary<int, string> Routes { get; } = [];

    /// <summary>Encodes with the server's descriptions, decodes with the client's.</summary>
    public Protobuf Codec { get; }

    /// <summary>The body of the handshake reply, the same for every client.</summary>
    public byte[] HandshakeReply { get; }

    /// <summary>The sample game's routes and descriptions.</summary>
    public static GameServerData Sample()
    {
        using var stream =
            typeof(GameServerData).Assembly.GetManifestResourceStream(DefaultResource)
            ?? throw new InvalidOperationException($"The resource {DefaultResource} is missing.");
        return Read(stream);
    }

    public static GameServerData Read(Stream json) =>
        new(
            JsonNode.Parse(json) as JsonObject
                ?? throw new InvalidDataException("The game server data is not an object.")
        );
}
