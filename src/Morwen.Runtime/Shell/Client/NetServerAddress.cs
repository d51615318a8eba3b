namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// Where the game server is, as the application found it at start-up: the game's settings, or the local server
/// it started. Scripts read it to connect; only the application sets it. Empty host and port 0 when none is known.
/// </summary>
public static class NetServerAddress
{
    /// <summary>Host name or address of the game server; empty when none is known.</summary>
    public static string Host { get; private set; } = "";

    /// <summary>TCP port of the game server; 0 when none is known.</summary>
    public static int Port { get; private set; }

    /// <summary>True once the application has named a server.</summary>
    public static bool IsKnown => Host.Length > 0 && Port > 0;

    /// <summary>Names the server; called by the application before the game boots.</summary>
    public static void Set(string host, int port)
    {
        ArgumentException.ThrowIfNullOrEmpty(host);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, ushort.MaxValue);
        Host = host;
        Port = port;
    }

    /// <summary>Forgets the server; part of the process-wide reset.</summary>
    internal static void Reset()
    {
        Host = "";
        Port = 0;
    }
}
