namespace Morwen.App.Hosting;

/// <summary>
/// The game server and update server of one session. They start together off the main thread while the window
/// opens: neither needs the other, and each takes tens of milliseconds that the first frame need not wait for.
/// </summary>
public sealed class SessionServers : IDisposable
{
    private SessionServers(GameServerLink game, IDisposable? updates)
    {
        Game = game;
        Updates = updates;
    }

    public GameServerLink Game { get; }

    /// <summary>The local update server; null when the settings name another.</summary>
    public IDisposable? Updates { get; }

    /// <summary>Starts both on a worker; the launch settings point at the update server once the task is done.</summary>
    public static Task<SessionServers> StartAsync(GameSettings game, string updatesFolder) =>
        Task.Run(() => Start(game, updatesFolder));

    /// <summary>Waits for a start and lets its servers go, for a session that failed before it could own them.</summary>
    public static void StopWhenStarted(Task<SessionServers> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // The session is failing already, with its own reason; a server that also failed adds nothing.
        }
    }

    private static SessionServers Start(GameSettings game, string updatesFolder)
    {
        var link = GameServerLink.Open(game.GameServer);
        try
        {
            return new SessionServers(link, UpdateSource.Start(game.Launch, updatesFolder));
        }
        catch
        {
            link.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Updates?.Dispose();
        Game.Dispose();
    }
}
