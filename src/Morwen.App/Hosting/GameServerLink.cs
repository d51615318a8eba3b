using System.Net;
using Morwen.Engine.Diagnostics;
using Morwen.LocalServers;
using Morwen.Runtime.Shell.Client;

namespace Morwen.App.Hosting;

/// <summary>
/// The game server a session talks to: the one the settings name, or the local one started here on a free
/// loopback port for as long as the session runs. Either way scripts learn its address.
/// </summary>
public sealed class GameServerLink : IDisposable
{
    private GameServerLink(GameServer? local, string host, int port)
    {
        Local = local;
        Host = host;
        Port = port;
    }

    /// <summary>The server started for this session; null when the settings name another.</summary>
    public GameServer? Local { get; }

    public string Host { get; }

    public int Port { get; }

    /// <summary>Starts the local server when needed and tells scripts where the server is.</summary>
    public static GameServerLink Open(GameServerSettings settings)
    {
        var link = settings.UsesLocal ? StartLocal() : new GameServerLink(null, settings.Host, settings.Port);
        NetServerAddress.Set(link.Host, link.Port);
        return link;
    }

    private static GameServerLink StartLocal()
    {
        var server = GameServer.Start(GameServerData.Sample());
        var host = IPAddress.Loopback.ToString();
        Log.Info($"local game server on {host}:{server.Port}");
        return new GameServerLink(server, host, server.Port);
    }

    public void Dispose() => Local?.Dispose();
}
