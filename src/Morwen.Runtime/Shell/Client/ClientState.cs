using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Shell.Client;

/// <summary>The process-wide state of the game server connection, put back as a fresh process has it.</summary>
internal static class ClientState
{
#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any connection can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255

    private static void Reset()
    {
        NetClientCore._connection?.OnInitiative();
        NetClientCore._connection = null;
        NetServerAddress.Reset();
    }
}
