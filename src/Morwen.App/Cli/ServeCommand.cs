using Morwen.LocalServers;

namespace Morwen.App.Cli;

/// <summary>Runs the local game server alone, on loopback, until interrupted, so that two clients can chat.</summary>
public static class ServeCommand
{
    public static int Run(int port)
    {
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
            Console.WriteLine($"game server: 127.0.0.1:{server.Port} (Ctrl+C stops it)");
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
