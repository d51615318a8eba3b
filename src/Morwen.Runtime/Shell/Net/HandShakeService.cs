using System.Text;
using System.Text.Json.Nodes;

namespace Morwen.Runtime.Shell.Net;

/// <summary>The opening exchange: the client names its protocol version and kind and passes the script's user object.</summary>
public sealed class HandShakeService(Protocol protocol)
{
    public const string Version = "0.3.0";

    /// <summary>The kind of client, as servers see it.</summary>
    public const string Type = "morwen";

    private Action<JsonObject>? callback;

    /// <summary>Queues the handshake request; the callback later takes the user object of the server's reply.</summary>
    public void request(JsonObject? user, Action<JsonObject>? callback)
    {
        this.callback = callback;
        var body = Encoding.UTF8.GetBytes(JsonValues.ToText(Body(user)));
        protocol.sendPackage(PackageType.PKG_HANDSHAKE, body);
    }

    /// <summary>{"sys": {"version", "type"}, "user": user}, with a copy of user so the caller keeps its own.</summary>
    public static JsonObject Body(JsonObject? user) =>
        new()
        {
            ["sys"] = new JsonObject { ["version"] = Version, ["type"] = Type },
            ["user"] = user?.DeepClone() ?? new JsonObject(),
        };

    internal void ack() => protocol.sendPackage(PackageType.PKG_HANDSHAKE_ACK, []);

    internal void invokeCallback(JsonObject user) => callback?.Invoke(user);
}
