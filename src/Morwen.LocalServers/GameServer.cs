using System.Net;
using System.Net.Sockets;
using Morwen.Engine.Diagnostics;

namespace Morwen.LocalServers;

/// <summary>
/// A small game server on loopback for the sample game: handshake with the route dictionary and message
/// descriptions, login, chat pushed to every logged-in client, heartbeat answers and kicks. Each client is
/// served on its own receive and send threads.
/// </summary>
public sealed partial class GameServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly List<GameServerSession> sessions = [];
    private readonly Lock gate = new();
    private readonly Thread acceptThread;
    private int nextUserId;
    private uint chatSequence;
    private volatile bool stopped;

    private GameServer(GameServerData data, int port)
    {
        Data = data;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        acceptThread = new Thread(Accept) { IsBackground = true, Name = "Game server accept" };
        acceptThread.Start();
    }

    /// <summary>Starts serving on the given loopback port, or on a free one for 0.</summary>
    public static GameServer Start(GameServerData data, int port = 0) => new(data, port);

    public GameServerData Data { get; }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Clients connected now, logged in or not.</summary>
    public int SessionCount
    {
        get
        {
            lock (gate)
                return sessions.Count;
        }
    }

    /// <summary>Kicks every client logged in under the name; returns how many.</summary>
    public int Kick(string name)
    {
        var kicked = 0;
        foreach (var session in Snapshot())
            if (session.UserName == name)
            {
                session.Kick();
                kicked++;
            }
        return kicked;
    }

    public void Dispose()
    {
        stopped = true;
        listener.Stop();
        listener.Dispose();
        foreach (var session in Snapshot())
            session.Close();
    }

    internal int NewUserId() => Interlocked.Increment(ref nextUserId);

    internal uint NextChatSequence() => Interlocked.Increment(ref chatSequence);

    internal GameServerSession[] Snapshot()
    {
        lock (gate)
            return [.. sessions];
    }

    internal void Remove(GameServerSession session)
    {
        lock (gate)
            sessions.Remove(session);
    }

    private void Accept()
    {
        while (!stopped)
        {
            Socket socket;
            try
            {
                socket = listener.AcceptSocket();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (!stopped)
                    Log.Warning($"The game server stopped accepting: {error.Message}");
                return;
            }
            socket.NoDelay = true;
            var session = new GameServerSession(this, socket);
            lock (gate)
                sessions.Add(session);
            session.Start();
        }
    }
}
