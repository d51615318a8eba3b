using System.Globalization;
using Morwen.App.Cli;
using YamlDotNet.RepresentationModel;

namespace Morwen.App.Hosting;

/// <summary>
/// The optional <c>gameServer</c> section of the game's settings: the host and port of a game server to use.
/// With no host the app starts its local server on a free loopback port.
/// </summary>
public sealed record GameServerSettings(string Host, int Port)
{
    public const string Section = "gameServer";

    /// <summary>No server named: the local one runs.</summary>
    public static readonly GameServerSettings Local = new("", 0);

    public bool UsesLocal => Host.Length == 0;

    public static GameServerSettings Read(string file, YamlMappingNode root)
    {
        if (!root.Children.TryGetValue(Section, out var node))
            return Local;
        if (node is not YamlMappingNode server)
            throw new AppFailure($"{file}:{node.Start.Line}: '{Section}' holds host and port");
        var host = Scalar(server, "host");
        if (host.Length == 0)
            return Local;
        var portText = Scalar(server, "port");
        if (
            !int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            || port is < 1 or > ushort.MaxValue
        )
            throw new AppFailure($"{file}:{server.Start.Line}: '{Section}.port' is a port number, 1 to 65535");
        return new GameServerSettings(host, port);
    }

    private static string Scalar(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var value) && value is YamlScalarNode { Value: { } text } ? text.Trim() : "";
}
