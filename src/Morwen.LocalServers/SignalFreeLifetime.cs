using Microsoft.Extensions.Hosting;

namespace Morwen.LocalServers;

/// <summary>
/// A host lifetime that leaves the process's signals alone. The web host's own one takes Ctrl+C and SIGTERM for
/// itself and stops only the server, so a game that serves its updates would go on running without them.
/// </summary>
internal sealed class SignalFreeLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
