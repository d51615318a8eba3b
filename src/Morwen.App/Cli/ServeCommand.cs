using Morwen.LocalServers;

namespace Morwen.App.Cli;

/// <summary>
/// Runs the local servers alone, on loopback, until interrupted: the game server, so that two clients can chat, and,
/// given a folder that `patch --out` wrote, the update server over it.
/// </summary>
public static class ServeCommand
{
    public static int Run(int port, string? updates)
    {
        if (updates is not null && !Directory.Exists(updates))
            throw new AppFailure($"--updates {updates}: no such folder");
        if (port is < 0 or > ushort.MaxValue)
            throw new AppFailure($"--port {port} is not a port number (0 takes a free one)");
        using var stopped = new ManualResetEventSlim(false);
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stopped.Set();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            using var server = GameServer.Start(GameServerData.Sample(), port);
            using var updateServer = updates is null ? null : UpdateServer.Start(Path.GetFullPath(updates));
            Console.WriteLine($"game server: 127.0.0.1:{server.Port}");
            if (updateServer is not null)
                Console.WriteLine($"update server: {updateServer.Address} serving {Path.GetFullPath(updates!)}");
            Console.WriteLine("Ctrl+C stops them");
            stopped.Wait();
            return ExitCodes.Success;
        }
        catch (System.Net.Sockets.SocketException e)
        {
            throw new AppFailure($"cannot serve on port {port}: {e.Message}");
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }
}
